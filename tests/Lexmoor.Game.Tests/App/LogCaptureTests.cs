/*
 * Checks what the log publishers hand to their subscribers: the replay of early messages, the
 * order of entries when a subscriber logs too, and the call stack of a warning. Each test logs
 * through Log or VtDebug and compares what its handlers collected. xUnit builds a new instance for
 * each test, so the host and the list of lines start fresh.
 */
using Corvane.DebugPanels;
using Corvane.DebugPanels.Logging;

namespace LexmoorSolitaire.Tests;

public sealed class LogCaptureTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _lines = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void OnlyTheLatestEarlyMessagesAreKept_AndTheyComeFirst()
    {
        EarlyLogCapture.EnableStartupLogs();
        // Five messages too many, so "early 0" to "early 4" drop out and "early 5" becomes the
        // oldest one kept.
        for (var i = 0; i < EarlyLogCapture.Capacity + 5; i++)
            Log.Info($"early {i}");
        using var publisher = new MotorConsoleLogPublisher();
        // The handler joins after the early messages were logged and still gets them, ahead of the
        // live one.
        publisher.Published += entry => _lines.Add(entry.FirstTextLine);

        Log.Info("live");

        Assert.Equal((EarlyLogCapture.Capacity + 1, "early 5", "live"), (_lines.Count, _lines[0], _lines[^1]));
    }

    [Fact]
    public void ASubscriberThatLogsGetsEveryEntryOnce_InOrder()
    {
        using var publisher = new MotorConsoleLogPublisher();
        publisher.Published += entry =>
        {
            // "echo" is logged before "first" is added to the list, so delivering it inside this
            // call would give the order echo, first. The expected order shows that it waits for
            // the handler to return.
            if (entry.FirstTextLine == "first")
                Log.Info("echo");
            _lines.Add(entry.FirstTextLine);
        };

        Log.Info("first");
        var worker = new Thread(() => Log.Info("from afar"));
        worker.Start();
        worker.Join();
        // The join makes sure that the worker has logged; running the host then gives its entry
        // time to arrive.
        _host.Run(0.1);

        Assert.Equal(["first", "echo", "from afar"], _lines);
    }

    [Fact]
    public void APlainWarningShowsWhereItWasLogged_InTheConsoleAndTheLogViewer()
    {
        List<IConsoleEntry> shown = [];
        List<string?> viewed = [];
        using (var files = new FileLogPublisher())
        using (var console = new MotorConsoleLogPublisher())
        {
            files.LogReceivedHandlers += entry => viewed.Add(entry.Callstack);
            console.Published += shown.Add;
            WarnAboutTheCards();
        }

        // The first line ends with the message and the stack follows it, so splitting into two
        // parts at most leaves the whole stack in the second.
        var entry = Assert.Single(shown, entry => entry.FirstTextLine.EndsWith("cards ran out"));
        Assert.Contains(nameof(WarnAboutTheCards), entry.Text.Split('\n', 2)[1]);
        Assert.DoesNotContain(nameof(VtDebug), entry.Text);
        Assert.Contains(viewed, stack => stack!.StartsWith($"at {GetType().FullName}.{nameof(WarnAboutTheCards)}"));
    }

    [Fact]
    public void WithNothingListeningNoStackIsTaken_AndAThrownExceptionKeepsItsOwn()
    {
        List<LogMessage> logged = [];
        // Log.Received is static and other threads can log, so only this test's two messages are
        // kept, under a lock.
        void Note(LogMessage message)
        {
            if (message.Text.Contains("cards ran out") || message.Exception?.Message == "torn card")
                lock (logged)
                    logged.Add(message);
        }
        Log.Received += Note;
        try
        {
            // The warning is logged before this test opens a publisher, the error while one is
            // open. The error's CallStack is null even so, and its Trace is the exception's own
            // stack.
            WarnAboutTheCards();
            using (new MotorConsoleLogPublisher())
                VtDebug.LogError(Thrown());
        }
        finally
        {
            Log.Received -= Note;
        }

        Assert.Null(Assert.Single(logged, message => message.Kind == LogKind.Warning).CallStack);
        var error = Assert.Single(logged, message => message.Kind == LogKind.Error);
        Assert.Equal((null, error.Exception!.StackTrace), (error.CallStack, error.Trace));
        Assert.Contains(nameof(Thrown), error.Trace);
    }

    private static void WarnAboutTheCards() => VtDebug.Warn("cards ran out");

    /// <summary>
    /// The exception is thrown and caught because one that is only constructed has no stack trace.
    /// </summary>
    private static Exception Thrown()
    {
        try
        {
            throw new InvalidOperationException("torn card");
        }
        catch (InvalidOperationException error)
        {
            return error;
        }
    }
}
