/*
 * Builds two sections of a debug page, one for the watched-ad history and one for frequency caps.
 * Both follow the same path: the constructor fills cached fields and subscribes to the source's
 * events, those events refresh the caches, and the Create method adds labels whose callbacks read
 * the caches when asked. Formatting therefore happens when data changes, not when the page draws.
 * A few labels, such as readiness and the config update times, bypass the caches and read the
 * source directly. Failures while building text or a section are logged and not passed on.
 */
using System.Globalization;
using System.Text;
using Corvane.AdMediation;
using Corvane.Basework.DebugPanels;
using Corvane.DebugPanels;
using Newtonsoft.Json;

namespace Corvane.Basework.MaxAds.DebugPanels;

/// <summary>The ad library's record of watched ads, with its storage figures; it can be copied or wiped.</summary>
public sealed class MaxAdsDebugPanelAdHistory
{
    /// <summary>
    /// Null when the service has no history manager; the refresh methods then do nothing and the
    /// caches keep their initial values.
    /// </summary>
    private readonly IAdHistoryManager? _history;
    private readonly Func<string?, string?> ShortAdUnit;
    /// <summary>
    /// The caches start empty or at zero. History text and record count are replaced together, and
    /// the three storage figures are replaced separately on their own event.
    /// </summary>
    private string _cachedHistory = "";
    private int _cachedRecordCount;
    private int _cachedStorageBytesUsed;
    private int _cachedLastLoadTimeMs;
    private int _cachedLastSaveTimeMs;

    public MaxAdsDebugPanelAdHistory(MaxAdsService maxAds, Func<string?, string?> shortAdUnit)
        : this(MaxAdsService.DebugMenu.GetAdHistoryManager(maxAds), shortAdUnit) { }

    /// <summary>
    /// The fields must be set before the first refresh, because FormatAdHistory uses both of them.
    /// </summary>
    public MaxAdsDebugPanelAdHistory(IAdHistoryManager? history, Func<string?, string?> shortAdUnit)
    {
        (_history, ShortAdUnit) = (history, shortAdUnit);
        if (_history is null)
            return;
        // Subscribing before the first refresh means a change that lands between the two steps
        // still triggers an update.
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
        // This also runs as a HistoryChanged handler, so catching here keeps a formatting error
        // from reaching whoever raised the event.
        try
        {
            // Both values are computed before either field is assigned. If formatting throws,
            // count and text stay as they were and still match each other.
            var records = _history.GetRecords();
            (_cachedRecordCount, _cachedHistory) = (records.Count, FormatAdHistory(records));
        }
        catch (Exception error)
        {
            BWDebugAds.LogHandledException(error);
        }
    }

    /// <summary>
    /// Runs at construction and after each completed save, not on HistoryChanged, so the storage
    /// figures can trail the record count until the next save.
    /// </summary>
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

    public string FormatAdHistory(IReadOnlyList<IAdWatchRecord> records)
    {
        // Comparing with true covers a missing manager as well as one that is not ready. The
        // record count is cached regardless, so the page can show a count beside this message.
        if (_history?.IsReady != true)
            return "Ad History not ready\n";
        if (records.Count == 0)
            return "No ad history records\n";
        var text = new StringBuilder();
        // Invariant formatting matters for the dates too: a colon in a custom format stands for
        // the culture's time separator and could otherwise print differently.
        Line(FormattableString.Invariant($"Total Records: {records.Count}"));
        Line("");
        for (var index = 0; index < records.Count; index++)
        {
            var record = records[index];
            // Numbers start at one and follow the order in which the records were supplied;
            // nothing is sorted here.
            Line(FormattableString.Invariant($"[{index + 1}] {record.WatchedAtUtc:yyyy-MM-dd HH:mm:ss} UTC"));
            Line(FormattableString.Invariant($"    Type: {record.AdType}"));
            Line("    AdRef: " + record.AdReferenceName);
            Line("    AdUnit: " + ShortAdUnit(record.AdUnitId));
            Line("    Placement: " + record.Placement);
            Line("    SessionId: " + record.SessionId);
            Line(FormattableString.Invariant($"    SessionElapsed: {record.SessionElapsedSeconds}s"));
            // Converts to the device's time zone when the text is built: 12:00 UTC reads 14:00
            // where the offset is two hours. The cached text keeps that value until the next
            // refresh.
            Line(
                FormattableString.Invariant($"    WatchedAt: {record.WatchedAtUtc.ToLocalTime():yyyy-MM-dd HH:mm:ss}")
            );
            Line(FormattableString.Invariant($"    WatchedAtUtc: {record.WatchedAtUtc:yyyy-MM-dd HH:mm:ss}"));
            // The fallback applies when there are no details and also when their ToString returns
            // null.
            Line("    AdDetails: " + (record.AdDetails?.ToString() ?? "(no details)"));
            // Separates records with a blank line and adds none after the last, so two records
            // have one between them.
            if (index < records.Count - 1)
                Line("");
        }
        return text.ToString();

        // Appends a bare line feed where AppendLine would use the platform's line ending, so
        // copied text is the same everywhere.
        void Line(string line) => text.Append(line).Append('\n');
    }

    /// <summary>
    /// Leaves the caches alone; the page changes once the manager raises HistoryChanged or
    /// SaveCompleted.
    /// </summary>
    public void DeleteAllHistory()
    {
        if (_history is null)
            BWDebugAds.LogError("Cannot delete history: Ad History Manager is null");
        else
            _history.DeleteAllHistory();
    }

    public void CreateAdHistory(IMenuDebugPage page, IDebugNotificationManager notify)
    {
        try
        {
            // The callbacks read the fields at the moment they run, so the section is built once
            // and still shows later refreshes, and the copy button takes the current text.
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
                .AddBwHiddenLabel(
                    "History",
                    () => _cachedHistory,
                    "copy",
                    () => notify.NotifyAndCopyToClipboard(_cachedHistory)
                )
                .AddButton("DELETE ALL HISTORY", DeleteAllHistory);
        }
        catch (Exception error)
        {
            BWDebugAds.LogHandledException(error);
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}

/// <summary>The frequency caps in force and what they decided lately, and the switch that lets the game decide.</summary>
public sealed class MaxAdsDebugPanelAdFrequency
{
    /// <summary>
    /// Upper limit on the evaluation entries listed in the state text; filtered ads are not limited
    /// by it.
    /// </summary>
    private const int RecentDecisions = 20;

    private readonly IAdFrequencyInfo _adFrequencyInfo;
    private string _frequencyConfigData = "";
    private string _frequencyStateData = "";

    public MaxAdsDebugPanelAdFrequency(MaxAdsService maxAds, Func<string?, string?> shortAdUnit)
        : this(maxAds.Debug.FrequencyInfo) { }

    public MaxAdsDebugPanelAdFrequency(IAdFrequencyInfo frequencyInfo)
    {
        // Both texts are filled before the subscription, so they hold a value even if InfoUpdated
        // is never raised. On an update the configuration is refreshed first, then the state.
        _adFrequencyInfo = frequencyInfo;
        RefreshFrequencyConfiguration();
        RefreshFrequencyState();
        _adFrequencyInfo.InfoUpdated += RefreshFrequencyConfiguration;
        _adFrequencyInfo.InfoUpdated += RefreshFrequencyState;
    }

    public string State => _frequencyStateData;

    public void RefreshFrequencyConfiguration()
    {
        try
        {
            _frequencyConfigData = JsonConvert.SerializeObject(_adFrequencyInfo.CurrentConfig, Formatting.Indented);
        }
        catch (Exception error)
        {
            // Replaces the old text with the error, so the page shows the failure and not an
            // outdated configuration.
            _frequencyConfigData = "Error refreshing frequency configuration: " + error.Message;
            BWDebugAds.LogHandledException(error);
        }
    }

    public void RefreshFrequencyState()
    {
        try
        {
            var state = _adFrequencyInfo.State;
            var text = new StringBuilder("Ad Frequency Current State:\n\n=== Filtered/Gated Ads ===\n");
            // Iterates over a copy, so a change to the collection during the loop does not
            // invalidate the enumeration.
            foreach (var entry in state.FilteredAds.ToList())
            {
                var result = entry.EvaluationResult;
                text.Append("Placement: ").Append(entry.Placement).Append('\n');
                text.Append("  Ad Type: ").Append(entry.AdType).Append('\n');
                text.Append("  Allowed: ").Append(result.Allowed ? "True" : "False").Append('\n');
                text.Append("  Result: ").Append(result.FrequencyResult).Append('\n');
                // The context line appears only when there is something to show.
                if (!string.IsNullOrEmpty(result.AdditionalContext))
                    text.Append("  Context: ").Append(result.AdditionalContext).Append('\n');
                text.Append('\n');
            }
            if (state.FilteredAds.Count == 0)
                text.Append("No ads currently filtered or gated.\n\n");
            text.Append("=== Evaluation History (Recent) ===\n");
            var history = state.EvaluationHistory.ToList();
            // Keeps the tail of the list: with 50 entries it skips 30 and prints the last 20, and
            // with 5 the difference is negative, so it skips none.
            foreach (var entry in history.Skip(Math.Max(0, history.Count - RecentDecisions)))
                text.Append(
                    CultureInfo.InvariantCulture,
                    $"Placement: {entry.Placement} | Ad Type: {entry.AdType} | Allowed: {(entry.EvaluationResult.Allowed ? "True" : "False")} | Result: {entry.EvaluationResult.FrequencyResult}\n"
                );
            if (history.Count == 0)
                text.Append("No evaluation history available.\n");
            // Assigned only once the text is complete, so a label read during a refresh gets the
            // previous text, not half of the new one.
            _frequencyStateData = text.ToString();
        }
        catch (Exception error)
        {
            _frequencyStateData = "Error refreshing frequency state: " + error.Message;
            BWDebugAds.LogHandledException(error);
        }
    }

    public void CreateAdFrequency(IMenuDebugPage page, IDebugNotificationManager notify)
    {
        try
        {
            // Times, reason and remaining calls are read live from the frequency info. The switch
            // writes a static setting on AdFrequencyManager, so its effect is not tied to the
            // instance shown here.
            page.Group("Ad Frequency")
                .AddLabel("Last Config Update Check", () => Local(_adFrequencyInfo.LastConfigUpdateCheck))
                .AddLabel("Next Config Update", () => Local(_adFrequencyInfo.NextConfigUpdateTime))
                .AddLabel("Next Config Update Reason", () => _adFrequencyInfo.NextConfigUpdateReason ?? "N/A")
                .AddLabel(
                    "Evaluation Calls Until Next Update",
                    () =>
                        _adFrequencyInfo.EvaluationCallsUntilNextUpdate?.ToString(CultureInfo.InvariantCulture) ?? "N/A"
                )
                .AddBoolInput(
                    "Debug Force Game Override",
                    () => AdFrequencyManager.DebugSettings.ForceGameOverride,
                    value => AdFrequencyManager.DebugSettings.ForceGameOverride = value
                )
                .AddBwHiddenLabel(
                    "Configuration",
                    () => _frequencyConfigData,
                    "copy",
                    () => notify.NotifyAndCopyToClipboard(_frequencyConfigData)
                )
                .AddBwHiddenLabel(
                    "Current State",
                    () => _frequencyStateData,
                    "copy",
                    () => notify.NotifyAndCopyToClipboard(_frequencyStateData)
                );
        }
        catch (Exception error)
        {
            BWDebugAds.LogHandledException(error);
        }
    }

    /// <summary>
    /// Uses the current culture and local time because the value is meant for a person at the
    /// device; a missing time reads "N/A".
    /// </summary>
    private static string Local(DateTime? time) =>
        time is { } value ? value.ToLocalTime().ToString("G", CultureInfo.CurrentCulture) : "N/A";
}
