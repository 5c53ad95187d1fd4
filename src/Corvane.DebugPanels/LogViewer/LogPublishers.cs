/*
 * Supplies log entries by source: one publisher keeps this run's entries in memory, the other
 * reads log files and a short list of recent entries. A reader picks a source through SourceIndex,
 * fetches it with GetEntries and watches IsDirty to learn that it should fetch again. The file
 * publisher loads a source when it is first asked for and keeps it until another is fetched or
 * Clear is called. Its live entries begin with DoLogRotation, which subscribes OnEntry.
 */
using Corvane.DebugPanels.Logging;
using Corvane.DebugPanels.Utils;
using Motor;

namespace Corvane.DebugPanels.LogViewer;

/// <summary>A log that offers several named sources, of which the viewer shows one.</summary>
public interface ILogPublisher : IDisposable, IConsoleLogPublisher
{
    IReadOnlyList<string> GetSourceNames();

    int SourceIndex { get; set; }

    IReadOnlyList<ILogEntry> GetEntries();

    /// <summary>
    /// Both publishers only ever raise this flag; lowering it is left to the reader.
    /// </summary>
    bool IsDirty { get; set; }

    void Clear();
}

/// <summary>The entries of this run in memory, fed from any thread; the oldest go past the bound.</summary>
public sealed class MemoryLogPublisher : ILogPublisher
{
    public const int HostMaxEntries = 5000;

    private static readonly IReadOnlyList<string> SourceNames = ["Memory"];

    /// <summary>
    /// Doubles as the lock object, so all access to it has to sit inside a lock.
    /// </summary>
    private readonly List<ILogEntry> _entries = [];

    public event Action<IConsoleEntry>? Published;
    public event Action<ILogEntry>? LogReceivedThreadedHandlers;

    public int MaxEntries { get; set; } = int.MaxValue;
    public int SourceIndex { get; set; }
    public bool IsDirty { get; set; }

    public IReadOnlyList<string> GetSourceNames() => SourceNames;

    /// <summary>A snapshot: other threads may be adding meanwhile.</summary>
    public IReadOnlyList<ILogEntry> GetEntries()
    {
        lock (_entries)
            return _entries.ToArray();
    }

    public void OnLogMessageReceived(LogMessage message)
    {
        var entry = LogEntry.From(message, trim: false);
        lock (_entries)
        {
            // Makes room for the entry about to be added: with 5000 entries and a bound of 5000
            // the excess is 1. Under the default bound it is negative and nothing goes. A bound of
            // 0 would ask for one more than there are, hence the Min, and still keeps the newest
            // entry.
            var excess = _entries.Count - MaxEntries + 1;
            if (excess > 0)
                _entries.RemoveRange(0, Math.Min(excess, _entries.Count));
            _entries.Add(entry);
        }
        IsDirty = true;
        // Runs outside the lock and on the thread that logged, so handlers must cope with any
        // thread. Published is raised only on the main thread; entries from other threads show
        // there only through IsDirty.
        LogReceivedThreadedHandlers?.Invoke(entry);
        if (SyncContextHelper.IsOnMainThread)
            Published?.Invoke(entry);
    }

    public void Clear()
    {
        lock (_entries)
            _entries.Clear();
    }

    public void Dispose() { }
}

/// <summary>The log files of the log folder and the recent entries, as sources named "Memory (recent)", "Current", "Previous" and by file.</summary>
public sealed class LogViewerFileLogPublisher : FileLogPublisher, ILogPublisher
{
    public const string MemorySource = "Memory (recent)";
    public const string CurrentSource = "Current";
    public const string PreviousSource = "Previous";

    private readonly List<ILogEntry> _cache = [];
    private IReadOnlyList<string> _sourceNames = [];
    /// <summary>
    /// Index of the source held in _loaded, or -1 when none is; it can differ from the selected
    /// index until GetEntries runs.
    /// </summary>
    private int _loadedSourceIndex = -1;
    private List<ILogEntry>? _loaded;
    private int _sourceIndex;

    public LogViewerFileLogPublisher() => UpdateSources(null);

    /// <summary>
    /// Drops its subscribers, so new entries are noticed through IsDirty instead.
    /// </summary>
    public event Action<IConsoleEntry>? Published
    {
        add { }
        remove { }
    }

    public bool IsDirty { get; set; }
    public int MaxCachedEntryCount { get; set; } = 100;

    public int SourceIndex
    {
        get => _sourceIndex;
        set
        {
            // Compared with the loaded source, not the selected one, as only a source that isn't
            // loaded needs a fetch.
            if (value != _loadedSourceIndex)
                IsDirty = true;
            _sourceIndex = value;
        }
    }

    public IReadOnlyList<string> GetSourceNames() => _sourceNames;

    public void UpdateSources(string? extension)
    {
        if (string.IsNullOrEmpty(extension))
            extension = ActiveLogExtension;
        // These two always come first, and OnEntry relies on their indexes 0 and 1.
        var names = new List<string> { MemorySource, CurrentSource };
        var previous = GetPreviousLogPath();
        if (previous is not null && File.Exists(previous))
            names.Add(PreviousSource);
        if (Directory.Exists(LogFolder))
        {
            foreach (var file in Directory.EnumerateFiles(LogFolder, "*" + extension).Order(StringComparer.Ordinal))
            {
                var name = Path.GetFileNameWithoutExtension(file);
                // The current and previous logs already have entries of their own and would
                // otherwise be listed twice.
                if (name.Contains("Current", StringComparison.InvariantCultureIgnoreCase) || file == previous)
                    continue;
                names.Add(name);
            }
        }
        _sourceNames = names;
    }

    public override void DoLogRotation(string fileExtension, bool dryRun = false)
    {
        base.DoLogRotation(fileExtension, dryRun);
        UpdateSources(null);
        // Removing before adding keeps a single subscription however often the log rotates; a
        // second one would count each entry twice.
        LogReceivedHandlers -= OnEntry;
        LogReceivedHandlers += OnEntry;
    }

    public IReadOnlyList<ILogEntry> GetEntries()
    {
        if (SourceIndex < 0 || SourceIndex >= _sourceNames.Count)
            throw new InvalidOperationException("Source index out of range");
        // Returns the kept list itself, not a copy, and OnEntry goes on changing it for the first
        // two sources.
        if (_loaded is not null && _loadedSourceIndex == SourceIndex)
            return _loaded;
        _loaded = _sourceNames[SourceIndex] switch
        {
            MemorySource => _cache,
            CurrentSource => LoadLog(GetCurrentLogPath(ActiveLogExtension ?? "")),
            PreviousSource => GetPreviousLogPath() is { } previous
                ? LoadLog(Path.Combine(LogFolder, Path.GetFileNameWithoutExtension(previous)) + ActiveLogExtension)
                : _cache,
            var name => LoadLog(Path.Combine(LogFolder, name) + ActiveLogExtension),
        };
        _loadedSourceIndex = SourceIndex;
        IsDirty = true;
        return _loaded;
    }

    public void Clear()
    {
        // Forgets what was loaded, so the next GetEntries reads the source again; the log files
        // stay untouched.
        _loaded = null;
        _loadedSourceIndex = -1;
    }

    /// <summary>
    /// Does nothing, since entries arrive through OnEntry.
    /// </summary>
    public void OnLogMessageReceived(LogMessage message) { }

    private void OnEntry(ILogEntry entry)
    {
        // A loop, because the bound may have been lowered meanwhile: going from 100 to 10 removes
        // 91 entries at once. The bound counts as at least 1.
        while (_cache.Count >= Math.Max(1, MaxCachedEntryCount))
            _cache.RemoveAt(0);
        Merge(_cache, entry);
        if (_loadedSourceIndex == 0)
            IsDirty = true;
        if (_loaded is not null && _loadedSourceIndex == 1)
        {
            // A copy, so that a repeat counts once in each list.
            Merge(_loaded, entry is LogEntry own ? own.Copy() : entry);
            IsDirty = true;
        }
    }

    private static void Merge(List<ILogEntry> entries, ILogEntry entry)
    {
        // Only a repeat of the last text is folded in: A, A, B, A gives three entries, the first
        // with its Count raised by one.
        if (entries.Count > 0 && string.Equals(entries[^1].Text, entry.Text, StringComparison.Ordinal))
            entries[^1].Count++;
        else
            entries.Add(entry);
    }
}
