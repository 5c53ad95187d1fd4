namespace LexmoorSolitaire.Tests;

public sealed class CollectionSimulatorTests : AppTest
{
    public CollectionSimulatorTests() => App.ServerTime = new FixedServerTime();

    [Fact]
    public void IntegrationRunsAreMergedWithEqualWeight()
    {
        var model = LxCollectionsService.Create(App).GetCollection("meadow")!;
        var item = model.RegularCollectionItems[0];
        var runs = new[] { 3f, 6f, 9f }
            .Select(count =>
            {
                var run = LxCollectionSimulatorItemsOdds.Report.For("Integration", model);
                run.Items[item].Count = count;
                run.DupesOpened = count;
                return run;
            })
            .ToList();

        var mean = LxCollectionSimulatorItemsOdds.Report.MeanOf(runs);
        Assert.Equal((6f, 6f), (mean.Items[item].Count, mean.DupesOpened));
    }

    [Fact]
    public void ASimulationLeavesTheLuckAsTheConfigSaysAndTheReportIsRectangular()
    {
        var model = LxCollectionsService.Create(App).GetCollection("meadow")!;
        var report = LxCollectionSimulatorGiftBoxDropWeights.Simulate(App, model, iterations: 50);

        Assert.Equal(
            (LuckSystemEnableStatus.FromConfig, ""),
            (model.LuckSystemEnableStatus, model.ForceLuckSystemTier)
        );
        Assert.Equal(
            ["No Luck", "OnTrack", "Behind", "FarBehind", "Prestige"],
            report.DropRatePerNumOfItemsPerLuckTier.Keys
        );
        Assert.All(report.DropRatePerNumOfItemsPerLuckTier.Values, shares => Assert.Equal(1, shares.Values.Sum(), 3));
        var rows = report.ToCsv().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.All(rows, row => Assert.Equal(1, row.Count(cell => cell == ',')));
    }
}
