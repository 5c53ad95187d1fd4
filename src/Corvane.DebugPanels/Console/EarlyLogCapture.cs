using Motor;

namespace Corvane.DebugPanels;

/// <summary>Keeps what is logged before the debug console exists, for the first publisher that asks.</summary>
public static class EarlyLogCapture
{
    // In a normal run nobody ever asks, so only the latest messages are kept.
    public const int Capacity = 2000;

    private static readonly Queue<LogMessage> StartupLogs = new();

    /// <summary>Call this before the game's entry point.</summary>
    public static void EnableStartupLogs()
    {
        DisableStartupLogs();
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
