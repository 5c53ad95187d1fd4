/*
 * Collects log messages in a bounded list guarded by a lock on that list. Each message is stored
 * first, then IsDirty is raised and the handlers run outside the lock, so a slow handler does not
 * block other threads.
 */
using Corvane.DebugPanels.Logging;
using Corvane.DebugPanels.Utils;
using Motor;

namespace Corvane.DebugPanels.LogViewer;

/// <summary>The entries of this run in memory, fed from any thread; the oldest go past the bound.</summary>
public sealed class MemoryLogPublisher : ILogPublisher
{
    public const int HostMaxEntries = 5000;

    private static readonly IReadOnlyList<string> SourceNames = ["Memory"];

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
            // Leaves room for the new entry: with 5000 stored and a limit of 5000 the excess is 1,
            // so the oldest goes.
            var excess = _entries.Count - MaxEntries + 1;
            if (excess > 0)
                _entries.RemoveRange(0, Math.Min(excess, _entries.Count));
            _entries.Add(entry);
        }
        IsDirty = true;
        LogReceivedThreadedHandlers?.Invoke(entry);
        // Messages from other threads do not raise Published; they are found through IsDirty.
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
