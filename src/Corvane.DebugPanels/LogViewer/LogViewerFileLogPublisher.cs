/*
 * Lets a reader pick one log source by index and read its entries. UpdateSources builds the list
 * of names, SourceIndex selects one, and GetEntries loads it on demand and keeps the result. New
 * entries arrive through OnEntry, which is attached by DoLogRotation, so nothing is collected
 * before that call. Readers learn of changes by polling IsDirty.
 */
using Corvane.DebugPanels.Logging;
using Corvane.DebugPanels.Utils;
using Motor;

namespace Corvane.DebugPanels.LogViewer;

/// <summary>The log files of the log folder and the recent entries, as sources named "Memory (recent)", "Current", "Previous" and by file.</summary>
public sealed class LogViewerFileLogPublisher : FileLogPublisher, ILogPublisher
{
    public const string MemorySource = "Memory (recent)";
    public const string CurrentSource = "Current";
    public const string PreviousSource = "Previous";

    private readonly List<ILogEntry> _cache = [];
    private IReadOnlyList<string> _sourceNames = [];
    /// <summary>
    /// The index _loaded was read for, or -1 when nothing is loaded. OnEntry relies on 0 being
    /// memory and 1 the current log, the order in which UpdateSources adds them.
    /// </summary>
    private int _loadedSourceIndex = -1;
    private List<ILogEntry>? _loaded;
    private int _sourceIndex;

    public LogViewerFileLogPublisher() => UpdateSources(null);

    /// <summary>
    /// Subscriptions are discarded, as this publisher does not raise the event.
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
        var names = new List<string> { MemorySource, CurrentSource };
        var previous = GetPreviousLogPath();
        if (previous is not null && File.Exists(previous))
            names.Add(PreviousSource);
        if (Directory.Exists(LogFolder))
        {
            // Names sort as text, so "10" comes before "2". The current and previous logs are
            // skipped below because they have entries of their own.
            foreach (var file in Directory.EnumerateFiles(LogFolder, "*" + extension).Order(StringComparer.Ordinal))
            {
                var name = Path.GetFileNameWithoutExtension(file);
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
        // Must follow the base call, which sets the previous log path that UpdateSources looks
        // for.
        UpdateSources(null);
        // Removing before adding keeps a single subscription however often the rotation runs; a
        // second one would count each entry twice.
        LogReceivedHandlers -= OnEntry;
        LogReceivedHandlers += OnEntry;
    }

    public IReadOnlyList<ILogEntry> GetEntries()
    {
        if (SourceIndex < 0 || SourceIndex >= _sourceNames.Count)
            throw new InvalidOperationException("Source index out of range");
        if (_loaded is not null && _loadedSourceIndex == SourceIndex)
            return _loaded;
        // The memory source returns the live cache itself, so later entries show up without a
        // reload. A file is read once and kept until the index changes or Clear is called.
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
        // A polling reader therefore reads once more; that call returns the kept list above and
        // leaves the flag down.
        IsDirty = true;
        return _loaded;
    }

    public void Clear()
    {
        _loaded = null;
        _loadedSourceIndex = -1;
    }

    public void OnLogMessageReceived(LogMessage message) { }

    private void OnEntry(ILogEntry entry)
    {
        // Makes room before adding; a limit of 0 or less counts as 1.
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

    /// <summary>
    /// Compares with the last entry only: A, A, B, A becomes three entries, the first with its
    /// Count raised by one.
    /// </summary>
    private static void Merge(List<ILogEntry> entries, ILogEntry entry)
    {
        if (entries.Count > 0 && string.Equals(entries[^1].Text, entry.Text, StringComparison.Ordinal))
            entries[^1].Count++;
        else
            entries.Add(entry);
    }
}
