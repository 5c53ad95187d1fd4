/*
 * Covers reading saved logs back from JSON and plain text, exporting entries as text, and rotating
 * the numbered files. The constructor points the shared FileLogPublisher.LogFolder at a temporary
 * folder of the test's own and collects all that Log.Received raises, so a test can tell a quiet
 * failure from a logged one. Tests mostly write a file there and pass its path to LoadLog, which
 * goes by the extension to choose the format. Dispose takes the handler off and clears the folder
 * setting before it deletes the folder.
 */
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
        // The first entry has logType 2 and reads as Warning. The second has only "Type", which is
        // ignored, so it gets Error, the type of an entry without logType, and a missing Count
        // reads as 1.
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
    public void TextsThatLookLikeDatesStayTexts_AndDatesStillRead()
    {
        // Both stack keys are present and the value of "Callstack" is the one expected. A JSON
        // reader that turns date-like strings into dates would reformat these texts, so only
        // LogTime may be read as a date.
        var path = Write(
            "current.json",
            """
            {"entries": [{"Text": "2024-03-01T12:00:00", "stackTrace": "2024-03-02T08:00:00",
              "Callstack": "2024-03-03T09:30:00", "LogTime": "2024-05-01T10:00:00Z"}]}
            """
        );
        var entry = Assert.Single(FileLogPublisher.LoadLog(path));
        Assert.Equal(("2024-03-01T12:00:00", "2024-03-03T09:30:00"), (entry.Text, entry.Callstack));
        // Comparing in universal time keeps the result the same in whatever time zone the test
        // runs.
        Assert.Equal(new DateTime(2024, 5, 1, 10, 0, 0, DateTimeKind.Utc), entry.LogTime.ToUniversalTime());
    }

    [Fact]
    public void ATimeWrittenWithoutAZoneReadsAsWritten()
    {
        var path = Write("current.json", """{"entries": [{"Text": "a", "LogTime": "2024-05-01T10:00:00"}]}""");
        var time = Assert.Single(FileLogPublisher.LoadLog(path)).LogTime;
        // Kind is compared on its own because DateTime equality looks at the ticks only and would
        // accept a local or UTC time.
        Assert.Equal((new DateTime(2024, 5, 1, 10, 0, 0), DateTimeKind.Unspecified), (time, time.Kind));
    }

    /// <summary>
    /// One fault discards the whole log, the good "fine" entry included. The cases are a missing
    /// Text, a Text that is an array, a Count that is not a number, an entry that is not an object,
    /// JSON that is cut off, a root without entries, and content after the root.
    /// </summary>
    [Theory]
    [InlineData("""{"entries": [{"Text": "fine"}, {"logType": 1}]}""")]
    [InlineData("""{"entries": [{"Text": "fine"}, {"Text": ["no"]}]}""")]
    [InlineData("""{"entries": [{"Text": "fine", "Count": "x"}]}""")]
    [InlineData("""{"entries": [{"Text": "fine"}, 7]}""")]
    [InlineData("""{"entries": [""")]
    [InlineData("""{"lines": []}""")]
    [InlineData("""{"entries": [{"Text": "fine"}]} {}""")]
    public void AJsonLogWithAnyFaultReadsAsEmpty_AndQuietly(string text)
    {
        Assert.Empty(FileLogPublisher.LoadLog(Write("1.json", text)));
        Assert.Empty(_log);
    }

    [Fact]
    public void AMissingJsonLogReadsAsEmpty_AndAMissingPlainOneFails()
    {
        // Neither file exists, so the extension alone decides: JSON gives an empty list, plain
        // text lets the exception reach the caller.
        Assert.Empty(FileLogPublisher.LoadLog(Path.Combine(_folder, "9.json")));
        Assert.Throws<FileNotFoundException>(() => FileLogPublisher.LoadLog(Path.Combine(_folder, "9.txt")));
    }

    [Fact]
    public void ALogThatIsStillBeingWrittenCanBeRead()
    {
        var path = Write("current.json", """{"entries": [{"logType": 3, "Text": "open"}]}""");
        // This handle already has write access, so on Windows LoadLog can open the file only if
        // its own share mode allows writing; an open with FileShare.Read would fail.
        using var writer = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.Read);
        Assert.Single(FileLogPublisher.LoadLog(path));
    }

    [Fact]
    public void PlainTextReadsSingleLinesAndBlocks()
    {
        // The first three written lines become three entries. In the last block the lines before
        // "(trace)" are joined with ", " into the text and those after it form the call stack. A
        // line with nothing after its prefix, such as "[Error]", keeps the prefix as its text.
        var path = Write(
            "current.txt",
            """


            [Warning] [2024-05-01 10:00:00.123] [3X] Low memory
            [Verbose] hello
            [Error]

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
                (ConsoleEntryType.Error, "Failed, second line", 1, "at A\nat B"),
            ],
            entries.Select(e => (e.Type, e.Text, e.Count, e.Callstack ?? ""))
        );
        Assert.Equal(new DateTime(2024, 5, 1, 10, 0, 0, 123), entries[0].LogTime);
    }

    /// <summary>
    /// The text is what follows the last prefix that was accepted, or the whole line if nothing
    /// follows it. In "[2X] twice [5X] again" the count is already set, so [5X] stays in the text.
    /// In "Saved [2X] copies as [Error]" both prefixes count, but [Error] ends the line, so the
    /// line is kept whole. An empty pair is passed over when a space follows it, but "[][Warning]"
    /// is not taken as a prefix.
    /// </summary>
    [Theory]
    [InlineData("[Verbose] [3X] hi", ConsoleEntryType.Verbose, 3, "hi")]
    [InlineData("Saved [2X] copies", ConsoleEntryType.Verbose, 2, "copies")]
    [InlineData("[2X] twice [5X] again", ConsoleEntryType.Verbose, 2, "twice [5X] again")]
    [InlineData("Saved [2X] copies as [Error]", ConsoleEntryType.Error, 2, "Saved [2X] copies as [Error]")]
    [InlineData("[] [Warning] ok", ConsoleEntryType.Warning, 1, "ok")]
    [InlineData("[][Warning] kept whole", ConsoleEntryType.Verbose, 1, "[][Warning] kept whole")]
    [InlineData("no prefix [", ConsoleEntryType.Verbose, 1, "no prefix [")]
    public void EveryBracketPairOfTheFirstLineIsTriedAsAPrefix(
        string line,
        ConsoleEntryType type,
        int count,
        string text
    )
    {
        var entry = ConsoleEntrySerializationPlainText.FromStringList([line]);
        Assert.Equal((type, count, text), (entry.Type, entry.Count, entry.Text));
    }

    [Fact]
    public void AMalformedPlainTextEntryIsLoggedAndSkipped_ButTheLastOneFailsTheRead()
    {
        // "[1.5X]" is taken for a count but is not a whole number, so parsing throws. An entry
        // with others after it is logged as an exception and skipped; in the second file the
        // broken entry comes last and its FormatException leaves LoadLog.
        Assert.Equal(["fine"], FileLogPublisher.LoadLog(Write("0.txt", "[1.5X] broken\n\nfine\n")).Select(e => e.Text));
        Assert.Equal(1, _log.Count(line => line.Kind == LogKind.Exception));
        Assert.Throws<FormatException>(() => FileLogPublisher.LoadLog(Write("1.txt", "fine\n\n[2.5X] broken\n")));
    }

    [Fact]
    public void AnExceptionsCallStackIsItsFramesAlone()
    {
        Utils.SyncContextHelper.Record();
        using var publisher = new FileLogPublisher();
        try
        {
            // The exception has to be thrown and not just created, since the runtime fills in its
            // stack trace on the throw.
            throw new InvalidOperationException("Broken");
        }
        catch (InvalidOperationException error)
        {
            Log.Exception(error);
        }
        var entry = publisher.LastLogEntry!;
        Assert.Equal("InvalidOperationException: Broken", entry.Text);
        // The type and message belong to Text alone, and the indent that .NET puts before the
        // first frame is gone.
        Assert.StartsWith("at ", entry.Callstack);
    }

    [Fact]
    public void RotationKeepsTheNewestFiles_SortingNumbersByLength()
    {
        // The current log takes the next number, 12, and 9 and 10 are deleted, which leaves the
        // newest two. Ordering names by length first puts 9 before 10; a plain text order would
        // treat 9 as the newest and keep it.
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
        // The dry run moves and deletes nothing, so both files remain. It still has to rank 12
        // above 3, which a plain text order would reverse.
        publisher.DoLogRotation(".json", dryRun: true);
        Assert.Equal(
            (Path.Combine(_folder, "12.json"), 2),
            (publisher.GetPreviousLogPath(), Directory.GetFiles(_folder).Length)
        );
    }

    /// <summary>
    /// A verbose entry gets no type prefix even with IncludeLogType set, and a count of 1 is not
    /// written. The colour tags enclose the prefixes too, but the line break stays outside them.
    /// </summary>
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
        // A filter callback that returns null drops the entry: the export is null and not an empty
        // line.
        Assert.Null(entry.AsExportedString(new LogExportOptions { FilterLogMessageStringCallbacks = _ => null }));
    }
}
