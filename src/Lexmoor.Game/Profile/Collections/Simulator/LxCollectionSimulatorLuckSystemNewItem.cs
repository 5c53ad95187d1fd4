/*
 * Measures by repeated trials how often a gift box holds an item forced by the luck system.
 * Simulate goes through the luck tiers and, with luck enabled at each tier by WithLuck, runs Odds
 * once for every index of that tier's NewCollectionItemChances. The trials work on the model
 * passed in: each clears its progress and overwrites its saved attempt count. Report keeps one
 * array of percentages per tier, which WriteCsv prints as a block of rows.
 */
namespace LexmoorSolitaire;

/// <summary>How often the luck system forces a new item, at each tier and after each number of failed attempts.</summary>
public static class LxCollectionSimulatorLuckSystemNewItem
{
    public static Report Simulate(LxApp app, ILxCollectionModel collectionModel, int iterations)
    {
        var report = new Report { Iterations = iterations };
        var saves = app.PlayerData.CollectionsDataController;
        foreach (var (name, tier) in LxCollectionSimulatorHelper.LuckTiers(app.Configs))
            report.NewItemDropRatePerAttemptPerLuckTier[name] = LxCollectionSimulatorHelper.WithLuck(
                collectionModel,
                LuckSystemEnableStatus.Enabled,
                () =>
                    Enumerable
                        .Range(0, tier.NewCollectionItemChances.Length)
                        .Select(attempt => Odds(attempt))
                        .ToArray(),
                name
            );
        return report;

        float Odds(int attempt)
        {
            var forced = 0;
            for (var i = 0; i < iterations; i++)
            {
                collectionModel.ClearProgress();
                // Set anew for every box, so that each trial starts from the same number of failed
                // attempts whatever the box before it did.
                saves.SetLuckSystemAttempts(collectionModel.CollectionId, attempt);
                collectionModel.AddAvailableGiftBoxes(1);
                // Cleared just before the opening, so the counter read afterwards covers this box
                // alone.
                collectionModel.ClearDebugStats();
                collectionModel.OpenGiftBox();
                // A box counts once however many forced items it held.
                forced += collectionModel.DebugStats.NewItemsGeneratedFromLuckSystem > 0 ? 1 : 0;
            }
            // The result runs from 0 to 100: 25 boxes out of 200 give 12.5. It needs at least one
            // iteration, as 0f / 0 is NaN.
            return forced * 100f / iterations;
        }
    }

    /// <summary>Per tier, the percentage of boxes with a forced item after each number of failed attempts.</summary>
    public sealed class Report : LxCollectionSimulatorReport
    {
        public Dictionary<string, float[]> NewItemDropRatePerAttemptPerLuckTier { get; } = [];

        public override void WriteCsv(CsvWriter csv)
        {
            csv.AddRow("Report Name", "New Items from Luck System");
            csv.AddRow("Iterations", Iterations);
            csv.AddRow();
            foreach (var (tier, odds) in NewItemDropRatePerAttemptPerLuckTier)
            {
                csv.AddRow(tier);
                csv.AddRow("Attempt #", "Odds of New Item from Luck System");
                // The odds are already percentages and Percent multiplies by 100, hence the
                // division: 12.5 becomes 0.125 and prints as 12.5.
                for (var attempt = 0; attempt < odds.Length; attempt++)
                    csv.AddRow(attempt, Percent(odds[attempt] / 100));
                csv.AddRow();
                csv.AddRow();
            }
        }
    }
}
