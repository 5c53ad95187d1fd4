/*
 * Follows log messages from the publishers to the logs page. MemoryLogPublisher keeps the recent
 * entries, LogViewerFileLogPublisher offers them beside the log files as sources chosen by
 * SourceIndex, and LogViewerDebugPage shows the entries that pass its filters. Each test has a
 * temporary folder of its own, set as the shared FileLogPublisher.LogFolder until Dispose clears
 * it.
 */
using Corvane.DebugPanels.Logging;
using Corvane.DebugPanels.LogViewer;
using Corvane.DebugPanels.Utils;

namespace Corvane.DebugPanels.Tests;

public sealed class LogViewerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("debug-viewer-").FullName;

    public LogViewerTests()
    {
        SyncContextHelper.Record();
        FileLogPublisher.LogFolder = _folder;
    }

    public void Dispose()
    {
        FileLogPublisher.LogFolder = null!;
        Directory.Delete(_folder, recursive: true);
        _host.Dispose();
    }

    [Fact]
    public void TheMemoryLogHandsOutASnapshot_AndDropsTheOldestPastItsBound()
    {
        // With a bound of 2 the third message pushes out "entry 1". The snapshot keeps entries 2
        // and 3 although a fourth message and a Clear come after it.
        var memory = new MemoryLogPublisher { MaxEntries = 2 };
        for (var i = 1; i <= 3; i++)
            memory.OnLogMessageReceived(new LogMessage(LogKind.Info, $"entry {i}"));
        var snapshot = memory.GetEntries();
        memory.OnLogMessageReceived(new LogMessage(LogKind.Info, "entry 4"));
        memory.Clear();
        Assert.Equal(["entry 2", "entry 3"], snapshot.Select(e => e.Text));
        Assert.Empty(memory.GetEntries());
    }

    [Fact]
    public void EntriesFromAnotherThreadArePublishedOnlyThreaded()
    {
        var memory = new MemoryLogPublisher();
        var (threaded, published) = (0, 0);
        // This handler also runs on the worker thread, hence the interlocked count; Published is
        // raised on the test's thread only, so a plain increment will do. Three worker messages
        // and one from here give 4 and 1.
        memory.LogReceivedThreadedHandlers += _ => Interlocked.Increment(ref threaded);
        memory.Published += _ => published++;
        var worker = new Thread(() =>
        {
            for (var i = 0; i < 3; i++)
                memory.OnLogMessageReceived(new LogMessage(LogKind.Warning, "pool"));
        });
        worker.Start();
        worker.Join();
        memory.OnLogMessageReceived(new LogMessage(LogKind.Warning, "main"));
        Assert.Equal((4, 1), (threaded, published));
    }

    [Fact]
    public void TheFileSourcesNameTheCurrentAndPreviousLogs_AndTheRest()
    {
        foreach (var name in new[] { "0.json", "1.json", "current.json" })
            File.WriteAllText(Path.Combine(_folder, name), """{"entries": []}""");
        using var files = new LogViewerFileLogPublisher { ActiveLogExtension = ".json" };
        // The dry run finds 1.json as the previous log without renaming anything, which leaves
        // 0.json to be listed by its bare number.
        files.DoLogRotation(".json", dryRun: true);
        Assert.Equal(["Memory (recent)", "Current", "Previous", "0"], files.GetSourceNames());
        // Four sources make 0 to 3 valid. Setting 4 is accepted, and the error comes only when the
        // entries are asked for.
        files.SourceIndex = 4;
        Assert.Equal("Source index out of range", Assert.Throws<InvalidOperationException>(files.GetEntries).Message);
    }

    [Fact]
    public void ARepeatCountsOnceInTheRecentEntriesAndOnceInTheCurrentLog()
    {
        File.WriteAllText(Path.Combine(_folder, "current.json"), """{"entries": []}""");
        using var files = new LogViewerFileLogPublisher { ActiveLogExtension = ".json" };
        files.DoLogRotation(".json", dryRun: true);
        files.SourceIndex = 1;
        // The list is fetched before anything is logged and still shows the new messages later, so
        // it is live, unlike the snapshot of the memory log.
        var current = files.GetEntries();
        Log.Info("again");
        Log.Info("again");
        files.SourceIndex = 0;
        var recent = files.GetEntries();
        // Equal messages fold into one entry with a count. If both sources held the same entry
        // object, a repeat would raise its count twice.
        Assert.Equal(2, recent.Single(e => e.Text == "again").Count);
        Assert.Equal(2, current.Single(e => e.Text == "again").Count);
    }

    [Fact]
    public void TheLogsPageFiltersByTextIgnoringCase_AndByMethod()
    {
        var memory = new MemoryLogPublisher();
        var tick = new TickProvider();
        var page = new LogViewerDebugPage(memory, tick, null);
        memory.OnLogMessageReceived(new LogMessage(LogKind.Error, "Disk ERROR"));
        memory.OnLogMessageReceived(new LogMessage(LogKind.Info, "an error, said the info"));
        memory.OnLogMessageReceived(new LogMessage(LogKind.Info, "fine\nerror"));
        // The messages arrived after the page was built, so it gets a tick to take them in before
        // the filters are checked.
        tick.InvokeTick();
        page.FilterText = "err";
        // "err" matches the first two messages. The third has "error" on its second line only,
        // which the text filter does not search.
        Assert.Equal(2, page.Entries.Count);
        page.LogFilter = entry => entry.Type == ConsoleEntryType.Error;
        Assert.Equal("Disk ERROR", Assert.Single(page.Entries).Text);
    }
}
