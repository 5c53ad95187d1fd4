/*
 * Opens many single gift boxes, each from a freshly reset collection, and records what share of
 * them held each number of pieces. Simulate repeats this without luck, with each configured luck
 * tier forced, and in prestige mode, storing one histogram per case for the report to write as
 * CSV. It works on the model it is given, so that model's progress is overwritten.
 */
namespace LexmoorSolitaire;

/// <summary>How many pieces a gift box holds, without luck, at each luck tier and in prestige mode.</summary>
public static class LxCollectionSimulatorGiftBoxDropWeights
{
    public static Report Simulate(LxApp app, ILxCollectionModel collectionModel, int iterations)
    {
        var report = new Report { Iterations = iterations };
        report.DropRatePerNumOfItemsPerLuckTier["No Luck"] = LxCollectionSimulatorHelper.WithLuck(
            collectionModel,
            LuckSystemEnableStatus.Disabled,
            () => Histogram(collectionModel, iterations, collectionModel.ClearProgress)
        );
        foreach (var tier in LxCollectionSimulatorHelper.LuckTiers(app.Configs).Keys)
            report.DropRatePerNumOfItemsPerLuckTier[tier] = LxCollectionSimulatorHelper.WithLuck(
                collectionModel,
                LuckSystemEnableStatus.Enabled,
                () => Histogram(collectionModel, iterations, collectionModel.ClearProgress),
                tier
            );
        // Prestige boxes use the luck setting from the configuration, with no tier forced.
        report.DropRatePerNumOfItemsPerLuckTier["Prestige"] = LxCollectionSimulatorHelper.WithLuck(
            collectionModel,
            LuckSystemEnableStatus.FromConfig,
            () =>
                Histogram(
                    collectionModel,
                    iterations,
                    () => LxCollectionSimulatorHelper.SimulateFreshPrestigeModeState(collectionModel)
                )
        );
        return report;
    }

    private static SortedDictionary<int, float> Histogram(ILxCollectionModel model, int iterations, Action reset)
    {
        var histogram = new SortedDictionary<int, float>();
        for (var i = 0; i < iterations; i++)
        {
            // Resetting before every box keeps the draws independent: no box sees progress made by
            // an earlier one.
            reset();
            model.AddAvailableGiftBoxes(1);
            // A box that could not be opened counts as one with 0 pieces, so the shares still add
            // up to 1.
            var pieces = model.OpenGiftBox()?.Rewards.Sum(reward => reward.Count) ?? 0;
            histogram[pieces] = histogram.GetValueOrDefault(pieces) + 1;
        }
        // Turns counts into shares: boxes of 3, 3, 5 and 3 pieces give 0.75 for 3 and 0.25 for 5.
        // The keys are copied first because the loop writes to the dictionary. With zero
        // iterations there are no keys and nothing is divided.
        foreach (var pieces in histogram.Keys.ToList())
            histogram[pieces] /= iterations;
        return histogram;
    }

    /// <summary>Per case, the share of boxes that held each number of pieces.</summary>
    public sealed class Report : LxCollectionSimulatorReport
    {
        public Dictionary<string, SortedDictionary<int, float>> DropRatePerNumOfItemsPerLuckTier { get; } = [];

        public override void WriteCsv(CsvWriter csv)
        {
            csv.AddRow("Report Name", "Gift Boxes Drop Weights");
            csv.AddRow("Iterations", Iterations);
            csv.AddRow();
            foreach (var (name, histogram) in DropRatePerNumOfItemsPerLuckTier)
            {
                csv.AddRow(name);
                csv.AddRow("# pieces dropped", "Weight");
                // The dictionary is sorted, so rows run from the fewest pieces to the most.
                foreach (var (pieces, share) in histogram)
                    csv.AddRow(pieces, Percent(share));
                csv.AddRow();
                csv.AddRow();
            }
        }
    }
}
