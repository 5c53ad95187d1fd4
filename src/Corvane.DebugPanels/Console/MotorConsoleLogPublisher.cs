using System.Collections.Concurrent;
using Motor;

namespace Corvane.DebugPanels;

/// <summary>Publishes the engine's log, each entry once and in order, starting with what was captured early.</summary>
public sealed class MotorConsoleLogPublisher : IConsoleLogPublisher, IDisposable
{
    private readonly ConcurrentQueue<ConsoleEntry> _queue = new();

    // An entry's details show where it was logged from; the stacks are taken only while the console exists.
    private readonly IDisposable _callStacks = Log.TraceCalls();
    private bool _draining;

    public MotorConsoleLogPublisher()
    {
        EarlyLogCapture.TransferLogsToPublisher(this);
        Log.Received += OnLogMessageReceived;
    }

    public event Action<IConsoleEntry>? Published;

    public void OnLogMessageReceived(LogMessage message)
    {
        if (Published is null)
            return;
        _queue.Enqueue(ConsoleEntry.From(message));
        if (MainThread.IsCurrent)
            Drain();
        else
            MainThread.Post(Drain);
    }

    public void Dispose()
    {
        Log.Received -= OnLogMessageReceived;
        _callStacks.Dispose();
    }

    internal void EnqueueStartupLogs(IEnumerable<LogMessage> startupLogs)
    {
        foreach (var message in startupLogs)
            _queue.Enqueue(ConsoleEntry.From(message));
    }

    private void Drain()
    {
        // What a subscriber logs waits for the next frame, so that one that always logs cannot hang this one.
        if (_draining)
        {
            MainThread.Post(Drain);
            return;
        }
        _draining = true;
        for (var due = _queue.Count; due > 0 && _queue.TryDequeue(out var entry); due--)
            Log.Guard<IConsoleEntry>(Published, entry);
        _draining = false;
    }
}
