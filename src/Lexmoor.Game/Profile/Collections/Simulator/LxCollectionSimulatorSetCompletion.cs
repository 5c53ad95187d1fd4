/*
 * Plays a collection from empty to prestige mode over and over and records how many gift boxes
 * each run took. Simulate does this once without luck and once per luck tier, each time through
 * WithLuck, and stores the sorted results of Runs in the report. BoxesToFinish is a single run and
 * resets the model's progress before it starts. WriteCsv reads the mean, median and 90th
 * percentile from the sorted arrays.
 */
namespace LexmoorSolitaire;

/// <summary>How many gift boxes it takes to finish a set, without luck and at each luck tier held throughout.</summary>
public static class LxCollectionSimulatorSetCompletion
{
    /// <summary>A run that has not finished by then is counted at this many boxes.</summary>
    public const int MostBoxes = 1000;

    public static Report Simulate(LxApp app, ILxCollectionModel collectionModel, int iterations)
    {
        var report = new Report { Iterations = iterations };
        report.BoxesPerCase["No Luck"] = LxCollectionSimulatorHelper.WithLuck(
            collectionModel,
            LuckSystemEnableStatus.Disabled,
            () => Runs(collectionModel, iterations)
        );
        foreach (var tier in LxCollectionSimulatorHelper.LuckTiers(app.Configs).Keys)
            report.BoxesPerCase[tier] = LxCollectionSimulatorHelper.WithLuck(
                collectionModel,
                LuckSystemEnableStatus.Enabled,
                () => Runs(collectionModel, iterations),
                tier
            );
        return report;
    }

    /// <summary>
    /// The ascending order is required: WriteCsv finds the median and the percentile by index.
    /// </summary>
    private static int[] Runs(ILxCollectionModel model, int iterations) =>
        [.. Enumerable.Range(0, iterations).Select(_ => BoxesToFinish(model)).Order()];

    private static int BoxesToFinish(ILxCollectionModel model)
    {
        model.ClearProgress();
        var boxes = 0;
        // The cap ends runs that would go on too long, so a result of 1000 can also mean an
        // unfinished set.
        while (!model.IsPrestigeMode() && boxes < MostBoxes)
        {
            model.AddAvailableGiftBoxes(1);
            model.OpenGiftBox();
            boxes++;
            // Duplicates boxes are opened as soon as they are available, and their items help
            // finish the set, but they are not added to the count.
            while (model.GetDuplicatesBoxesAvailable() > 0)
                model.OpenDuplicatesBox();
            // Collected before the loop tests IsPrestigeMode again, so the box that completes the
            // set is the last one counted.
            if (model.IsSetCompleteItemAvailable())
                model.CollectSetCompleteItem();
        }
        return boxes;
    }

    /// <summary>Per case, the boxes that each run took, in ascending order.</summary>
    public sealed class Report : LxCollectionSimulatorReport
    {
        public Dictionary<string, int[]> BoxesPerCase { get; } = [];

        public override void WriteCsv(CsvWriter csv)
        {
            csv.AddRow("Report Name", "Gift Boxes to Complete the Set");
            csv.AddRow("Iterations", Iterations);
            csv.AddRow();
            csv.AddRow("Case", "Mean", "Median", "90th Percentile");
            // Each case needs at least one run, since Average throws on an empty array. With 10
            // runs the median is index 5, the upper of the two middle values, and the 90th
            // percentile is index 9, the largest.
            foreach (var (name, boxes) in BoxesPerCase)
                csv.AddRow(
                    name,
                    boxes.Average().ToString("F1", System.Globalization.CultureInfo.InvariantCulture),
                    boxes[boxes.Length / 2],
                    boxes[boxes.Length * 9 / 10]
                );
        }
    }
}
