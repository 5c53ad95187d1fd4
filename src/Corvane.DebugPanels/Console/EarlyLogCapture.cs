using Motor;

namespace Corvane.DebugPanels;

/// <summary>Keeps what is logged before the debug console exists, for the first publisher that asks.</summary>
public static class EarlyLogCapture
{
    // In a normal run nobody ever asks, so only the latest messages are kept.
    public const int Capacity = 2000;

    private static readonly Queue<LogMessage> StartupLogs = new();
    private static IDisposable? _callStacks;

    /// <summary>
    /// Call this before the game's entry point. With <paramref name="withCallStacks"/>, for a run whose console will
    /// show them, the messages kept carry the stack of the call that logged them; a normal run takes none.
    /// </summary>
    public static void EnableStartupLogs(bool withCallStacks = false)
    {
        DisableStartupLogs();
        if (withCallStacks)
            _callStacks = Log.TraceCalls();
        Log.Received += CaptureEarlyLog;
    }

    public static void DisableStartupLogs() => Take();

    public static void TransferLogsToPublisher(IConsoleLogPublisher publisher)
    {
        var messages = Take();
        if (publisher is MotorConsoleLogPublisher own)
            own.EnqueueStartupLogs(messages);
        else
            Array.ForEach(messages, publisher.OnLogMessageReceived);
    }

    private static LogMessage[] Take()
    {
        Log.Received -= CaptureEarlyLog;
        Interlocked.Exchange(ref _callStacks, null)?.Dispose();
        lock (StartupLogs)
        {
            var messages = StartupLogs.ToArray();
            StartupLogs.Clear();
            return messages;
        }
    }

    private static void CaptureEarlyLog(LogMessage message)
    {
        lock (StartupLogs)
        {
            if (StartupLogs.Count == Capacity)
                StartupLogs.Dequeue();
            StartupLogs.Enqueue(message);
        }
    }
}
