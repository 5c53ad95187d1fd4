/*
 * Keeps a printable copy of the watched-ad history and its storage figures for a debug page.
 * HistoryChanged rebuilds the text and record count, while SaveCompleted rereads the byte and
 * timing figures, so the two caches are refreshed independently. The rows added by CreateAdHistory
 * read these caches, except for readiness, which is asked of the manager each time. The manager
 * may be null, in which case the refreshes do nothing and the caches keep their initial empty and
 * zero values.
 */
using System.Globalization;
using System.Text;
using Corvane.AdMediation;
using Corvane.Basework.DebugPanels;
using Corvane.DebugPanels;

namespace Corvane.Basework.MaxAds.DebugPanels;

/// <summary>The ad library's record of watched ads, with its storage figures; it can be copied or wiped.</summary>
public sealed class MaxAdsDebugPanelAdHistory
{
    private readonly IAdHistoryManager? _history;
    private readonly Func<string?, string?> ShortAdUnit;
    private string _cachedHistory = "";
    private int _cachedRecordCount;
    private int _cachedStorageBytesUsed;
    private int _cachedLastLoadTimeMs;
    private int _cachedLastSaveTimeMs;

    public MaxAdsDebugPanelAdHistory(MaxAdsService maxAds, Func<string?, string?> shortAdUnit)
        : this(MaxAdsService.DebugMenu.GetAdHistoryManager(maxAds), shortAdUnit) { }

    /// <summary>
    /// With a null manager there is nothing to subscribe to or load, so construction stops after
    /// storing the arguments. Otherwise both caches are filled at once, without waiting for the
    /// first event.
    /// </summary>
    public MaxAdsDebugPanelAdHistory(IAdHistoryManager? history, Func<string?, string?> shortAdUnit)
    {
        (_history, ShortAdUnit) = (history, shortAdUnit);
        if (_history is null)
            return;
        _history.HistoryChanged += RefreshCachedHistory;
        _history.SaveCompleted += RefreshCachedStorageStats;
        RefreshCachedHistory();
        RefreshCachedStorageStats();
    }

    public string History => _cachedHistory;

    public void RefreshCachedHistory()
    {
        if (_history is null)
            return;
        try
        {
            // Both values are worked out before either field is assigned, so if reading or
            // formatting throws, the old count and the old text stay together.
            var records = _history.GetRecords();
            (_cachedRecordCount, _cachedHistory) = (records.Count, FormatAdHistory(records));
        }
        catch (Exception error)
        {
            BWDebugAds.LogHandledException(error);
        }
    }

    public void RefreshCachedStorageStats()
    {
        if (_history is null)
            return;
        (_cachedStorageBytesUsed, _cachedLastLoadTimeMs, _cachedLastSaveTimeMs) = (
            _history.StorageBytesUsed,
            _history.LastLoadTimeMilliseconds,
            _history.LastSaveTimeMilliseconds
        );
    }

    /// <summary>
    /// Formats the records it is given, but takes readiness from the manager. A missing or unready
    /// manager is reported first, so an empty list reads "No ad history records" only once the
    /// manager is ready.
    /// </summary>
    public string FormatAdHistory(IReadOnlyList<IAdWatchRecord> records)
    {
        if (_history?.IsReady != true)
            return "Ad History not ready\n";
        if (records.Count == 0)
            return "No ad history records\n";
        var text = new StringBuilder();
        Line(FormattableString.Invariant($"Total Records: {records.Count}"));
        Line("");
        for (var index = 0; index < records.Count; index++)
        {
            var record = records[index];
            // Numbering starts at 1, so the record at index 0 is headed "[1]".
            Line(FormattableString.Invariant($"[{index + 1}] {record.WatchedAtUtc:yyyy-MM-dd HH:mm:ss} UTC"));
            Line(FormattableString.Invariant($"    Type: {record.AdType}"));
            Line("    AdRef: " + record.AdReferenceName);
            Line("    AdUnit: " + ShortAdUnit(record.AdUnitId));
            Line("    Placement: " + record.Placement);
            Line("    SessionId: " + record.SessionId);
            Line(FormattableString.Invariant($"    SessionElapsed: {record.SessionElapsedSeconds}s"));
            // The same moment is written twice, here in the machine's local time and below as
            // stored.
            Line(
                FormattableString.Invariant($"    WatchedAt: {record.WatchedAtUtc.ToLocalTime():yyyy-MM-dd HH:mm:ss}")
            );
            Line(FormattableString.Invariant($"    WatchedAtUtc: {record.WatchedAtUtc:yyyy-MM-dd HH:mm:ss}"));
            Line("    AdDetails: " + (record.AdDetails?.ToString() ?? "(no details)"));
            // Puts a blank line between records but not after the last: three records get one
            // after indexes 0 and 1 only.
            if (index < records.Count - 1)
                Line("");
        }
        return text.ToString();

        // Writes '\n' itself rather than using AppendLine, so the text has the same line ends on
        // each platform.
        void Line(string line) => text.Append(line).Append('\n');
    }

    /// <summary>
    /// Asks the manager to delete and leaves the cached text alone; the page changes when the
    /// manager raises HistoryChanged. Without a manager the request is only logged.
    /// </summary>
    public void DeleteAllHistory()
    {
        if (_history is null)
            BWDebugAds.LogError("Cannot delete history: Ad History Manager is null");
        else
            _history.DeleteAllHistory();
    }

    public static void CopyToClipboard(string value) => BwDebugExtensions.CopyToClipboard(value);

    public void CreateAdHistory(IMenuDebugPage page)
    {
        try
        {
            // Readiness has three values here, since "null" tells a missing manager from one that
            // is not ready yet.
            page.Group("Ad History")
                .AddLabel(
                    "Is Ready",
                    () =>
                        _history is null ? "null"
                        : _history.IsReady ? "True"
                        : "False"
                )
                .AddLabel("Record Count", () => Number(_cachedRecordCount))
                .AddLabel("Storage Bytes Used", () => Number(_cachedStorageBytesUsed))
                .AddLabel("Last Load Time (ms)", () => Number(_cachedLastLoadTimeMs))
                .AddLabel("Last Save Time (ms)", () => Number(_cachedLastSaveTimeMs))
                .AddBwHiddenLabel("History", () => _cachedHistory, "copy", () => CopyToClipboard(_cachedHistory))
                .AddButton("DELETE ALL HISTORY", DeleteAllHistory);
        }
        catch (Exception error)
        {
            BWDebugAds.LogHandledException(error);
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
