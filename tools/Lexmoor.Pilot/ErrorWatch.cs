using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using Lexmoor.Desktop;

namespace Lexmoor.Pilot;

/// <summary>Collects the errors in the log, so that one the script did not allow fails the run.</summary>
internal sealed class ErrorWatch
{
    private readonly ConcurrentQueue<LogMessage> _unchecked = new();
    private readonly List<Regex> _allowed = [];

    public ErrorWatch() =>
        Log.Received += message =>
        {
            if (message.IsError)
                _unchecked.Enqueue(message);
        };

    /// <summary>The errors so far, allowed ones included.</summary>
    public int Count { get; private set; }

    public void Allow(string pattern) => _allowed.Add(new Regex(pattern));

    public void Check()
    {
        while (_unchecked.TryDequeue(out var message))
        {
            Count++;
            if (!IsAllowed(message))
                throw new PilotException($"the game logged {ConsoleLog.Format(message)}");
        }
    }

    private bool IsAllowed(LogMessage message) => _allowed.Any(pattern => pattern.IsMatch(message.Text));
}
