/*
 * Checks the text that two debug panel sections write: the list of watched ads and the state of
 * the ad frequency rules. The history tests hand a FakeHistory of fixed records to the section and
 * read its History text. The frequency tests feed decisions into an AdFrequencyInfo, and the
 * section built on that same object turns them into text when State is read. A text that ends in a
 * newline leaves one empty last entry when it is split, and the expected values count it.
 */
using Corvane.Basework.MaxAds.DebugPanels;
using Corvane.DebugPanels;

namespace Corvane.AdMediation.Tests;

public sealed class AdHistorySectionsTests
{
    /// <summary>
    /// After two header lines, the first record takes entries 2 to 11, the gap is entry 12 and the
    /// second record starts at 13.
    /// </summary>
    [Fact]
    public void EachRecordIsTenLines_WithAGapBetweenRecordsButNotAfterTheLast()
    {
        var history = new FakeHistory(
            Watch(
                "inter",
                "2026-03-04T05:06:07Z",
                new AdDetails("unit-123456", "INTER", "", "", "", "c", 0.01, "", 3, "")
            ),
            Watch("reward", "2026-03-04T06:00:00Z", null)
        );
        var text = new MaxAdsDebugPanelAdHistory(history, Utilities.ShortAdUnit).History;

        var lines = text.Split('\n');
        Assert.Equal(["Total Records: 2", ""], lines[..2]);
        Assert.Equal("[1] 2026-03-04 05:06:07 UTC", lines[2]);
        // The shortened unit keeps the first two and last two characters of unit-123456.
        Assert.Equal("    AdUnit: un...56", lines[5]);
        Assert.Equal("", lines[12]);
        Assert.Equal("[2] 2026-03-04 06:00:00 UTC", lines[13]);
        // Missing details still take up their line. A gap after the last record would make both of
        // these entries empty.
        Assert.Equal(["    AdDetails: (no details)", ""], lines[^2..]);
    }

    [Theory]
    [InlineData(false, 1, "Ad History not ready\n")]
    [InlineData(true, 0, "No ad history records\n")]
    public void AHistoryNotReadyOrEmptySaysSo(bool ready, int records, string shown)
    {
        // The case that is not ready holds one record, so it shows that readiness is checked
        // before the number of records.
        var history = new FakeHistory([.. Enumerable.Repeat(Watch("inter", "2026-03-04T05:06:07Z", null), records)])
        {
            IsReady = ready,
        };
        Assert.Equal(shown, new MaxAdsDebugPanelAdHistory(history, Utilities.ShortAdUnit).History);
    }

    [Fact]
    public void TheStateListsWhatIsGated_AndOnlyTheLatestTwentyDecisions()
    {
        var info = new AdFrequencyInfo();
        // The section is made before any decision is taken and must still show those that come
        // later.
        var section = new MaxAdsDebugPanelAdFrequency(info);
        for (var call = 1; call <= 25; call++)
            info.UpdateStateAfterEvaluation($"p{call}", AdType.Interstitial, Result(allowed: true, ""), null);
        // This is decision 26, so the latest twenty are p7 to p25 and this one, while p1 to p6
        // drop out.
        info.UpdateStateAfterEvaluation("gated", AdType.Reward, Result(allowed: false, ""), null);
        info.UpdateConfig(null);

        var lines = section.State.Split('\n');
        // Only the line in the list of placements matches in full, since the line in the
        // evaluation history goes on after the name.
        var gated = Array.IndexOf(lines, "Placement: gated");
        Assert.Equal(["  Ad Type: Reward", "  Allowed: False", "  Result: Gated", ""], lines[(gated + 1)..(gated + 5)]);
        var decisions = lines.SkipWhile(line => line != "=== Evaluation History (Recent) ===").Skip(1).ToList();
        Assert.Equal(21, decisions.Count); // 20 and the end of the last line
        Assert.StartsWith("Placement: p7 |", decisions[0]);
        Assert.Equal("Placement: gated | Ad Type: Reward | Allowed: False | Result: Gated", decisions[19]);
    }

    [Fact]
    public void TheFrequencyCopiesPutTheirTextOnTheClipboard_WithoutANotice()
    {
        using var host = new Motor.HeadlessHost();
        var info = new AdFrequencyInfo();
        info.UpdateStateAfterEvaluation("gated", AdType.Reward, Result(allowed: false, ""), null);
        var section = new MaxAdsDebugPanelAdFrequency(info);
        var page = new MenuDebugPage("MaxAds");
        section.CreateAdFrequency(page);

        var state = page.GetGroupByName("Ad Frequency")!
            .Controls.OfType<Corvane.Basework.DebugPanels.BwHiddenLabelDebugControl>()
            .Single(label => label.Name == "Current State");
        state.HandleUserButtonClicked();
        Assert.Equal(section.State, Motor.Clipboard.Text);
        // The page still has its one group, so the copy added nothing to it.
        Assert.Equal(["Ad Frequency"], page.Groups.Select(group => group.GroupName));
    }

    /// <summary>
    /// The frequency result is derived from the flag, so the two cannot contradict each other.
    /// </summary>
    private static EvaluationResult Result(bool allowed, string context) =>
        new(
            allowed,
            allowed ? FrequencyEvaluationResult.Allowed : FrequencyEvaluationResult.Gated,
            false,
            EvaluationGameOverrideComparison.NoFrequencyConfig,
            null,
            context
        );

    private static AdWatchRecord Watch(string adRef, string at, AdDetails? details) =>
        new("unit-123456", adRef, "level_end", AdType.Interstitial, "s-1", 42, at, details);

    /// <summary>
    /// Recording and deleting only raise an event here; the records stay those given at the start.
    /// </summary>
    private sealed class FakeHistory(params IAdWatchRecord[] records) : IAdHistoryManager
    {
        public event Action? HistoryChanged;
        public event Action? SaveCompleted;

        public bool IsReady { get; init; } = true;
        public int StorageBytesUsed => 0;
        public int LastLoadTimeMilliseconds => 0;
        public int LastSaveTimeMilliseconds => 0;

        public IReadOnlyList<IAdWatchRecord> GetRecords() => records;

        public void RecordAdWatch(
            AdDetails? adDetails,
            AdType adType,
            string adUnitId,
            AdReference adReference,
            string? placement,
            string? sessionId,
            int sessionElapsedSeconds,
            bool recordBannerAsNew
        ) => HistoryChanged?.Invoke();

        public void DeleteAllHistory() => SaveCompleted?.Invoke();
    }
}
