using Corvane.DebugPanels.Logging;

namespace Corvane.DebugPanels.Tests;

public sealed class LogFileTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("debug-logs-").FullName;
    private readonly List<LogMessage> _log = [];

    public LogFileTests()
    {
        FileLogPublisher.LogFolder = _folder;
        Log.Received += _log.Add;
    }

    public void Dispose()
    {
        Log.Received -= _log.Add;
        FileLogPublisher.LogFolder = null!;
        Directory.Delete(_folder, recursive: true);
        _host.Dispose();
    }

    private string Write(string name, string text)
    {
        var path = Path.Combine(_folder, name);
        File.WriteAllText(path, text);
        return path;
    }

    [Fact]
    public void AJsonEntryReadsItsTypeFromLogTypeOnly()
    {
        var path = Write(
            "current.json",
            """{"entries": [{"logType": 2, "Text": "Low\nmemory", "Count": 4}, {"Type": 2, "Text": "typed"}]}"""
        );
        var entries = FileLogPublisher.LoadLog(path);
        Assert.Equal(
            [(ConsoleEntryType.Warning, "Low", 4), (ConsoleEntryType.Error, "typed", 1)],
            entries.Select(e => (e.Type, e.FirstTextLine, e.Count))
        );
    }

    [Fact]
    public void ABadJsonEntryIsSkippedAndLogged_TheRestKept()
    {
        var path = Write(
            "0.json",
            """{"entries": [{"logType": "Error", "Text": "kept"}, {"logType": 1}, {"Text": ["no"]}, {"Text": "also kept", "Count": "x"}, {"Text": "last"}]}"""
        );
        Assert.Equal(["kept", "last"], FileLogPublisher.LoadLog(path).Select(e => e.Text));
        Assert.Equal(3, _log.Count(line => line.Kind == LogKind.Warning));
    }

    [Fact]
    public void AJsonLogThatDoesNotParseReadsAsEmpty_WithAnError_AndAMissingOneQuietly()
    {
        Assert.Empty(FileLogPublisher.LoadLog(Write("1.json", """{"entries": [""")));
        Assert.Contains(_log, line => line.Kind == LogKind.Error);
        _log.Clear();
        Assert.Empty(FileLogPublisher.LoadLog(Path.Combine(_folder, "9.json")));
        Assert.Empty(FileLogPublisher.LoadLog(Path.Combine(_folder, "9.txt")));
        Assert.Empty(_log);
    }

    [Fact]
    public void ALogThatIsStillBeingWrittenCanBeRead()
    {
        var path = Write("current.json", """{"entries": [{"logType": 3, "Text": "open"}]}""");
        using var writer = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.Read);
        Assert.Single(FileLogPublisher.LoadLog(path));
    }

    [Fact]
    public void PlainTextReadsTheLeadingPrefixesOnly()
    {
        var path = Write(
            "current.txt",
            """
            [Warning] [2024-05-01 10:00:00.123] [3X] Low memory
            [Verbose] hello
            [Error]

            Saved [2X] copies on [2024-05-01] as [Error]

            [Error] Failed
            second line
            (trace)
            at A
            at B
            """
        );
        var entries = FileLogPublisher.LoadLog(path);
        Assert.Equal(
            [
                (ConsoleEntryType.Warning, "Low memory", 3, ""),
                (ConsoleEntryType.Verbose, "[Verbose] hello", 1, ""),
                (ConsoleEntryType.Error, "[Error]", 1, ""),
                (ConsoleEntryType.Verbose, "Saved [2X] copies on [2024-05-01] as [Error]", 1, ""),
                (ConsoleEntryType.Error, "Failed, second line", 1, "at A\nat B"),
            ],
            entries.Select(e => (e.Type, e.Text, e.Count, e.Callstack ?? ""))
        );
        Assert.Equal(new DateTime(2024, 5, 1, 10, 0, 0, 123), entries[0].LogTime);
    }

    [Fact]
    public void AMalformedLastPlainTextEntryIsSkippedLikeAnyOther()
    {
        var path = Write("current.txt", "[1.5X] broken\n\nfine\n\n[2.5X] broken too\n");
        Assert.Equal(["fine"], FileLogPublisher.LoadLog(path).Select(e => e.Text));
        Assert.Equal(2, _log.Count(line => line.Kind == LogKind.Exception));
    }

    [Fact]
    public void RotationKeepsTheNewestFiles_SortingNumbersByLength()
    {
        foreach (var name in new[] { "9.json", "10.json", "11.json", "current.json" })
            Write(name, "{}");
        using var publisher = new FileLogPublisher();
        publisher.DoLogRotation(".json");
        Assert.Equal(
            ["11.json", "12.json"],
            Directory.GetFiles(_folder).Select(Path.GetFileName).Order(StringComparer.Ordinal)
        );
        Assert.Equal(Path.Combine(_folder, "12.json"), publisher.GetPreviousLogPath());
    }

    [Fact]
    public void ADryRunOnlyLearnsThePreviousLog()
    {
        Write("3.json", "{}");
        Write("12.json", "{}");
        using var publisher = new FileLogPublisher();
        publisher.DoLogRotation(".json", dryRun: true);
        Assert.Equal(
            (Path.Combine(_folder, "12.json"), 2),
            (publisher.GetPreviousLogPath(), Directory.GetFiles(_folder).Length)
        );
    }

    [Theory]
    [InlineData(ConsoleEntryType.Verbose, 1, false, "hi\n")]
    [InlineData(ConsoleEntryType.Warning, 3, false, "[Warning] [2024-05-01 10:00:00.123] [3X] hi\n")]
    [InlineData(ConsoleEntryType.Error, 1, true, "<color=red>[Error] [2024-05-01 10:00:00.123] hi</color>\n")]
    public void AnEntryExportsWithItsPrefixes(ConsoleEntryType type, int count, bool colour, string text)
    {
        var entry = new LogEntry(type, "hi", null, new DateTime(2024, 5, 1, 10, 0, 0, 123)) { Count = count };
        var options = new LogExportOptions
        {
            IncludeLogType = true,
            IncludeTimeStamp = type != ConsoleEntryType.Verbose,
            IncludeColorTags = colour,
        };
        Assert.Equal(text, entry.AsExportedString(options));
        Assert.Null(entry.AsExportedString(new LogExportOptions { FilterLogMessageStringCallbacks = _ => null }));
    }
}
