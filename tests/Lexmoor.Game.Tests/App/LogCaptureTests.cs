using Corvane.DebugPanels;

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
        for (var i = 0; i < EarlyLogCapture.Capacity + 5; i++)
            Log.Info($"early {i}");
        using var publisher = new MotorConsoleLogPublisher();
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
            if (entry.FirstTextLine == "first")
                Log.Info("echo");
            _lines.Add(entry.FirstTextLine);
        };

        Log.Info("first");
        var worker = new Thread(() => Log.Info("from afar"));
        worker.Start();
        worker.Join();
        _host.Run(0.1);

        Assert.Equal(["first", "echo", "from afar"], _lines);
    }
}
