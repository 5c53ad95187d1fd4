/*
 * Estimates how the rewards of a gift box spread over the rarities as the player's items fill up.
 * With luck disabled, Simulate calls Rates for each piece count from 0 up to the longest
 * DropWeights list, and each call opens one box per iteration on a model reset to that state. The
 * rates go into Report in order of piece count, so a list index is the piece count, and WriteCsv
 * turns the list into one column per count and one row per rarity.
 */
namespace LexmoorSolitaire;

/// <summary>How rewards split between rarities when every regular item holds the same number of pieces.</summary>
public static class LxCollectionSimulatorRarityDropWeights
{
    public static Report Simulate(LxApp app, ILxCollectionModel collectionModel, int iterations)
    {
        var rarities = app.Configs.GetCollectionsConfig().Rarities.Values;
        // Max throws on an empty sequence of numbers, so a config without rarities gives zero
        // columns instead.
        var length = rarities.Count == 0 ? 0 : rarities.Max(rarity => rarity.DropWeights.Length);
        var report = new Report { Iterations = iterations };
        // The report is filled from inside the callback so that the boxes open while luck is
        // disabled; the value returned is not used.
        LxCollectionSimulatorHelper.WithLuck(
            collectionModel,
            LuckSystemEnableStatus.Disabled,
            () =>
            {
                for (var pieces = 0; pieces < length; pieces++)
                    report.RatePerRarityPerItemsCollected.Add(Rates(pieces));
                return report;
            }
        );
        return report;

        Dictionary<string, float> Rates(int pieces)
        {
            var totalWeight = rarities.Sum(rarity => rarity.GetDropWeightByItemsCount(pieces));
            var counts = new Dictionary<string, int>();
            for (var i = 0; i < iterations; i++)
            {
                // Reset for each box, as the pieces won from the last one would otherwise shift
                // the state under test.
                collectionModel.ClearProgress();
                foreach (var item in collectionModel.RegularCollectionItems)
                    item.AddProgress(pieces);
                collectionModel.AddAvailableGiftBoxes(1);
                // An opening that returns null counts as one without rewards.
                foreach (var reward in collectionModel.OpenGiftBox()?.Rewards ?? [])
                {
                    // Rewards that are not regular items, or have no rarity name, are pooled under
                    // "Unknown" and still count in the total.
                    var rarity = (reward.Item as IRegularCollectionItemModel)?.RarityName ?? "Unknown";
                    counts[rarity] = counts.GetValueOrDefault(rarity) + 1;
                }
            }
            var all = Math.Max(1, counts.Values.Sum());
            // Scaled to the configured weights so the two can be compared: 30 of 120 rewards at a
            // total weight of 50 give 12.5.
            return counts.ToDictionary(entry => entry.Key, entry => (float)entry.Value / all * totalWeight);
        }
    }

    /// <summary>Indexed by the pieces each item holds: each rarity's share of the rewards, scaled by the total weight.</summary>
    public sealed class Report : LxCollectionSimulatorReport
    {
        public List<Dictionary<string, float>> RatePerRarityPerItemsCollected { get; } = [];

        public override void WriteCsv(CsvWriter csv)
        {
            csv.AddRow("Report Name", "Rarity Drop Weights");
            csv.AddRow("Iterations", Iterations);
            csv.AddRow();
            var columns = RatePerRarityPerItemsCollected;
            csv.AddRow(["Rarity", .. columns.Select((_, pieces) => $"{pieces} Items")]);
            // A rarity may be missing from some columns, as Rates lists just those that dropped;
            // its cell is then blank, not 0.
            foreach (var rarity in columns.SelectMany(rates => rates.Keys).Distinct())
                csv.AddRow([
                    rarity,
                    .. columns.Select(rates => rates.TryGetValue(rarity, out var rate) ? rate : (object?)""),
                ]);
        }
    }
}
