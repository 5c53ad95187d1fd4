/*
 * Tests how simulator reports are merged and what a simulation leaves behind. The merge tests fill
 * small reports by hand through Run, fold them with Merge in list order, and compare the result
 * with the running mean. The last test runs a real gift box simulation and checks the model's luck
 * settings, the share totals and the CSV shape.
 */
namespace LexmoorSolitaire.Tests;

public sealed class CollectionSimulatorTests : AppTest
{
    /// <summary>
    /// The fixed clock is set before any test creates the collections service from App.
    /// </summary>
    public CollectionSimulatorTests() => App.ServerTime = new FixedServerTime();

    /// <summary>
    /// Each report is averaged with the merged result so far, so later runs weigh more: 3 and 6
    /// give 4.5, then 9 gives 6.75, not the plain mean of 6. A zero counts as a value, hence 0, 0,
    /// 4 gives 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4f }, 4f)]
    [InlineData(new[] { 3f, 6f }, 4.5f)]
    [InlineData(new[] { 3f, 6f, 9f }, 6.75f)]
    [InlineData(new[] { 0f, 0f, 4f }, 2f)]
    public void EachIntegrationRunIsTakenInAsTheMeanOfItAndWhatCameBefore(float[] counts, float merged)
    {
        var model = LxCollectionsService.Create(App).GetCollection("meadow")!;
        var item = model.RegularCollectionItems[0];
        var runs = counts.Select(count => Run(model, run => (run.Items[item].Count, run.DupesOpened) = (count, count)));

        var report = Merge(runs);
        Assert.Equal((merged, merged), (report.Items[item].Count, report.DupesOpened));
    }

    [Fact]
    public void AFinishOrderOrATierThatOnlyOneSideHasIsKeptAsItIs()
    {
        var model = LxCollectionsService.Create(App).GetCollection("meadow")!;
        var item = model.RegularCollectionItems[0];
        var report = Merge([
            Run(model, run => run.CountTier("OnTrack")),
            Run(
                model,
                run =>
                {
                    run.Items[item].FinishOrder = 2;
                    foreach (var tier in new[] { "OnTrack", "OnTrack", "OnTrack", "Behind" })
                        run.CountTier(tier);
                }
            ),
            Run(model, run => run.Items[item].FinishOrder = 6),
        ]);

        // The first run has no finish order, so 2 is kept as it is, and then 2 and 6 average to 4.
        Assert.Equal(4f, report.Items[item].FinishOrder);
        Assert.Null(report.Items[model.RegularCollectionItems[1]].FinishOrder);
        // OnTrack is the mean of 1 and 3. Behind occurs in one run only and stays 1, and the third
        // run, with no tiers, halves neither.
        Assert.Equal(
            [("OnTrack", 2f), ("Behind", 1f)],
            report.LuckSystemTiers.Values.Select(tier => (tier.TierName, tier.Count))
        );
    }

    private static LxCollectionSimulatorItemsOdds.Report Run(
        ILxCollectionModel model,
        Action<LxCollectionSimulatorItemsOdds.Report> fill
    )
    {
        var run = LxCollectionSimulatorItemsOdds.Report.For("Integration", model);
        fill(run);
        return run;
    }

    private static LxCollectionSimulatorItemsOdds.Report Merge(IEnumerable<LxCollectionSimulatorItemsOdds.Report> runs)
    {
        // The list fixes the lazy sequence. Enumerating it again would build new reports, and what
        // the first one absorbed would be lost.
        var all = runs.ToList();
        foreach (var run in all.Skip(1))
            all[0].Absorb(run);
        return all[0];
    }

    [Fact]
    public void ASimulationLeavesTheLuckAsTheConfigSaysAndTheReportIsRectangular()
    {
        var model = LxCollectionsService.Create(App).GetCollection("meadow")!;
        var report = LxCollectionSimulatorGiftBoxDropWeights.Simulate(App, model, iterations: 50);

        // The simulation works on the caller's model, so its luck overrides must be undone when it
        // returns.
        Assert.Equal(
            (LuckSystemEnableStatus.FromConfig, ""),
            (model.LuckSystemEnableStatus, model.ForceLuckSystemTier)
        );
        Assert.Equal(
            ["No Luck", "OnTrack", "Behind", "FarBehind", "Prestige"],
            report.DropRatePerNumOfItemsPerLuckTier.Keys
        );
        // Shares within each tier add up to 1, compared to three decimals because they are
        // fractions.
        Assert.All(report.DropRatePerNumOfItemsPerLuckTier.Values, shares => Assert.Equal(1, shares.Values.Sum(), 3));
        var rows = report.ToCsv().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Exactly one comma per row means two columns throughout, header included.
        Assert.All(rows, row => Assert.Equal(1, row.Count(cell => cell == ',')));
    }
}
