/*
 * Shows ad frequency capping on a debug page: the current configuration as JSON, and a text report
 * of filtered ads and recent decisions. The constructor builds both texts once, then rebuilds them
 * each time the source raises InfoUpdated, so the page only reads cached strings.
 * CreateAdFrequency adds the rows; they hold delegates, so a row shows whatever the cache or
 * source holds when the page asks. A failed refresh puts its error message in place of the text
 * and logs the exception.
 */
using System.Globalization;
using System.Text;
using Corvane.AdMediation;
using Corvane.Basework.DebugPanels;
using Corvane.DebugPanels;
using Newtonsoft.Json;

namespace Corvane.Basework.MaxAds.DebugPanels;

/// <summary>The frequency caps in force and what they decided lately, and the switch that lets the game decide.</summary>
public sealed class MaxAdsDebugPanelAdFrequency
{
    /// <summary>
    /// Upper limit on the decisions listed in the state text; the filtered-ads part has no such
    /// limit.
    /// </summary>
    private const int RecentDecisions = 20;

    private readonly IAdFrequencyInfo _adFrequencyInfo;
    private string _frequencyConfigData = "";
    private string _frequencyStateData = "";

    public MaxAdsDebugPanelAdFrequency(MaxAdsService maxAds, Func<string?, string?> shortAdUnit)
        : this(maxAds.Debug.FrequencyInfo) { }

    /// <summary>
    /// Fills both caches before subscribing, so the texts exist even if InfoUpdated is not raised
    /// again. The two handlers are separate and catch their own exceptions, so a configuration that
    /// cannot be serialized still leaves the state text to be refreshed.
    /// </summary>
    public MaxAdsDebugPanelAdFrequency(IAdFrequencyInfo frequencyInfo)
    {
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
            // A null configuration does not throw here: Json.NET writes it as the text "null".
            _frequencyConfigData = JsonConvert.SerializeObject(_adFrequencyInfo.CurrentConfig, Formatting.Indented);
        }
        catch (Exception error)
        {
            _frequencyConfigData = "Error refreshing frequency configuration: " + error.Message;
            BWDebugAds.LogHandledException(error);
        }
    }

    /// <summary>
    /// Builds the report in a local StringBuilder and assigns the field only at the end, so a
    /// reader gets the previous report or the finished one, not a half-built one.
    /// </summary>
    public void RefreshFrequencyState()
    {
        try
        {
            var state = _adFrequencyInfo.State;
            var text = new StringBuilder("Ad Frequency Current State:\n\n=== Filtered/Gated Ads ===\n");
            // Loops over a copy, so the loop does not depend on the source's list staying
            // unchanged meanwhile.
            foreach (var entry in state.FilteredAds.ToList())
            {
                var result = entry.EvaluationResult;
                text.Append("Placement: ").Append(entry.Placement).Append('\n');
                text.Append("  Ad Type: ").Append(entry.AdType).Append('\n');
                text.Append("  Allowed: ").Append(result.Allowed ? "True" : "False").Append('\n');
                text.Append("  Result: ").Append(result.FrequencyResult).Append('\n');
                // The context line is left out when there is nothing to say; the other lines are
                // written for each entry.
                if (!string.IsNullOrEmpty(result.AdditionalContext))
                    text.Append("  Context: ").Append(result.AdditionalContext).Append('\n');
                text.Append('\n');
            }
            if (state.FilteredAds.Count == 0)
                text.Append("No ads currently filtered or gated.\n\n");
            text.Append("=== Evaluation History (Recent) ===\n");
            var history = state.EvaluationHistory.ToList();
            // Keeps the tail of the list in its own order. With 25 entries it skips 5 and lists
            // the last 20; with 7, Math.Max turns -13 into 0 and the 7 are listed.
            foreach (var entry in history.Skip(Math.Max(0, history.Count - RecentDecisions)))
                text.Append(
                    CultureInfo.InvariantCulture,
                    $"Placement: {entry.Placement} | Ad Type: {entry.AdType} | Allowed: {(entry.EvaluationResult.Allowed ? "True" : "False")} | Result: {entry.EvaluationResult.FrequencyResult}\n"
                );
            if (history.Count == 0)
                text.Append("No evaluation history available.\n");
            _frequencyStateData = text.ToString();
        }
        catch (Exception error)
        {
            _frequencyStateData = "Error refreshing frequency state: " + error.Message;
            BWDebugAds.LogHandledException(error);
        }
    }

    public static void CopyToClipboard(string value) => BwDebugExtensions.CopyToClipboard(value);

    public void CreateAdFrequency(IMenuDebugPage page)
    {
        try
        {
            // The override row reads and writes AdFrequencyManager.DebugSettings directly, so a
            // change there is not limited to this panel. The two hidden labels and their copy
            // buttons read the same cached fields, so what is copied is what the label shows.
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
                    () => CopyToClipboard(_frequencyConfigData)
                )
                .AddBwHiddenLabel(
                    "Current State",
                    () => _frequencyStateData,
                    "copy",
                    () => CopyToClipboard(_frequencyStateData)
                );
        }
        catch (Exception error)
        {
            BWDebugAds.LogHandledException(error);
        }
    }

    /// <summary>
    /// A missing time reads "N/A". Present ones are converted to local time and written in the
    /// current culture, unlike the call counter above, which uses the invariant one.
    /// </summary>
    private static string Local(DateTime? time) =>
        time is { } value ? value.ToLocalTime().ToString("G", CultureInfo.CurrentCulture) : "N/A";
}
