using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using Lexmoor.Desktop;

namespace Lexmoor.Pilot;

/// <summary>Collects the errors in the log, so that one the script did not allow fails the run, and keeps the last
/// lines of the log for a failure's report.</summary>
internal sealed class ErrorWatch
{
    private const int RecentLines = 60;

    private readonly ConcurrentQueue<LogMessage> _unchecked = new();
    private readonly ConcurrentQueue<LogMessage> _recent = new();
    private readonly List<Regex> _allowed = [];

    public ErrorWatch() =>
        Log.Received += message =>
        {
            if (message.IsError)
                _unchecked.Enqueue(message);
            _recent.Enqueue(message);
            while (_recent.Count > RecentLines)
                _recent.TryDequeue(out _);
        };

    /// <summary>The last lines the game logged, oldest first, a line each (an exception's first line only).</summary>
    public IEnumerable<string> Recent =>
        _recent.Select(message =>
            message.Kind == LogKind.Exception && message.Exception is { } e
                ? $"[{message.Kind}] {e.GetType().Name}: {e.Message}"
                : $"[{message.Kind}] {message.Text}"
        );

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
