/*
 * Checks the bid floor managers, which choose the lowest price to ask for at each try of a fill.
 * Versions 2.0 and 2.1 multiply a base price by a table of steps, taking the base from the last
 * fill, from the stored history or from the config, while version 3 walks a list of floors that it
 * reloads from the server. Most tests go through FloorsOfAFailingFill, which starts a fill and
 * reports failures until the manager aborts. A table or list that ends in zero never aborts,
 * because zero accepts any price.
 */
namespace Corvane.AdMediation.Tests;

public sealed class BidFloorTests : RulesTest
{
    private const int NoFill = 204;

    [Fact]
    public void V2_0_has_no_floor_until_a_fill_and_then_steps_down_from_its_price()
    {
        var manager = new BidFloorManagerV2_0(new(["unit"]));
        Assert.Null(manager.GetNextFloor("unit"));

        manager.UpdateAfterReceivingFill(Ad(cpm: 2));
        // The last price of 2 is multiplied by 3, 2, 1.8, 1.5, 1 and 0. The final zero repeats
        // until the helper stops at eight tries.
        Assert.Equal([6, 4, 3.6, 3, 2, 0, 0, 0], FloorsOfAFailingFill(manager));
        // A unit that is not in the config gets no floor, whatever the others have received.
        Assert.Null(manager.GetNextFloor("other"));
    }

    [Fact]
    public void A_table_that_does_not_end_in_zero_ends_the_fill_and_a_network_error_costs_no_step()
    {
        var manager = new BidFloorManagerV2_0(
            new(["unit"])
            {
                CPMMultipliers = new() { [0] = 2, [1] = 1 },
            }
        );
        manager.UpdateAfterReceivingFill(Ad(cpm: 2));

        // The steps give 2 x 2 and 2 x 1, and then the fill is aborted, as no step is left.
        Assert.Equal([4, 2], FloorsOfAFailingFill(manager));
        Assert.Equal(Enumerable.Repeat(4.0, 8), FloorsOfAFailingFill(manager, errorCode: -1001));
    }

    [Fact]
    public void V2_1_waits_for_enough_fills_and_remembers_them_across_starts()
    {
        // Each call stands for a new start of the app: a new manager that shares only the stored
        // preferences with the last one.
        BidFloorManagerV2_1 Start() => new(new(["unit"]) { MinFillHistory = 3 }, new PlayerPrefsWrapper());
        var first = Start();
        first.UpdateAfterReceivingFill(Ad(cpm: 1));
        first.UpdateAfterReceivingFill(Ad(cpm: 2));
        // Two fills are below the minimum of three, so the first floor asks for no price.
        Assert.Equal(0, FloorsOfAFailingFill(first)[0]);

        first.UpdateAfterReceivingFill(Ad(cpm: 3));
        // The base is 2, the mean of 1, 2 and 3. The last price of 3 would have given a first
        // floor of 9.
        Assert.Equal([6, 4, 3.6, 3, 2, 0, 0, 0], FloorsOfAFailingFill(Start()));
    }

    [Fact]
    public void A_fill_whose_history_cannot_be_stored_is_not_the_last_price()
    {
        var manager = new BidFloorManagerV2_1(new(["unit"]), new UnwritablePrefs());
        manager.UpdateAfterReceivingFill(Ad(cpm: 2));
        // Storing throws before the last price is set, yet the history in memory already holds the
        // fill, so the average is 2.
        Assert.Contains("\"lastCpm\":0.0,", manager.GetNextFloorAdHealthData("unit"));
        Assert.Equal(2, manager.GetSMA("unit", 1));
    }

    [Theory]
    [InlineData(2, new double[] { 1, 2 }, new double[] { 2, 3 })]
    [InlineData(3, new double[] { 1, 2 }, new double[] { 1, 2, 3 })]
    [InlineData(0, new double[0], new double[0])]
    public void A_history_drops_its_oldest_value_at_its_limit_and_one_of_limit_0_keeps_none(
        int limit,
        double[] held,
        double[] after
    )
    {
        var list = new CPMList(limit);
        // Filling the list directly goes round Add, so that only the one call under test applies
        // the limit.
        list.CPMS.AddRange(held);
        list.Add(3);
        Assert.Equal(after, list.CPMS);
    }

    [Theory]
    [InlineData("2.0")]
    [InlineData("2.1")]
    [InlineData("3")]
    public void A_floor_question_that_fails_is_answered_with_none_and_an_update_that_fails_goes_no_further(
        string version
    )
    {
        IBidFloorManager manager = version switch
        {
            "2.0" => new BidFloorManagerV2_0(new(["unit"])),
            "2.1" => new BidFloorManagerV2_1(new(["unit"]), new PlayerPrefsWrapper()),
            _ => new BidFloorManagerV3(new() { BidFloors = new() { ["unit"] = [9, 0] } }, Provider),
        };
        // A unit without an id cannot be looked up.
        if (version == "2.0")
        {
            Assert.Null(manager.GetNextFloorAdHealthData(null!));
            return;
        }
        // The null id makes each lookup fail inside the manager. Questions come back as no floor
        // or as disabled, and the updates return without throwing.
        Assert.Null(manager.GetNextFloor(null!));
        Assert.StartsWith("""{"bidFloor":{"enabled":false""", manager.GetNextFloorAdHealthData(null!));
        manager.UpdateFloorDueToNoFill(null!, NoFill);
        manager.UpdateAfterReceivingFill(new() { AdUnitIdentifier = null! });
        // The failed updates must leave the manager able to answer for a unit it knows.
        Assert.NotNull(manager.GetNextFloorAdHealthData("unit"));
    }

    [Fact]
    public void A_V2_1_history_that_cannot_be_read_is_started_afresh()
    {
        var manager = new BidFloorManagerV2_1(new(["unit"]), new UnreadablePrefs());
        // The failed read counts as an empty history, and fills are collected from there.
        Assert.Equal(0, manager.GetSMA("unit", 1));
        manager.UpdateAfterReceivingFill(Ad(cpm: 2));
        Assert.Equal(2, manager.GetSMA("unit", 1));
    }

    private sealed class UnreadablePrefs : IPlayerPrefs
    {
        public void SetString(string key, string value) { }

        public string GetString(string key) => throw new IOException("unreadable");
    }

    private sealed class UnwritablePrefs : IPlayerPrefs
    {
        public void SetString(string key, string value) => throw new IOException("disk full");

        public string GetString(string key) => "";
    }

    [Fact]
    public void A_base_price_overrides_the_history()
    {
        var manager = new BidFloorManagerV2_1(
            new(["unit"]) { BaseBidFloorCPMs = new() { ["unit"] = 1.5 } },
            new PlayerPrefsWrapper()
        );
        Assert.StartsWith("""{"bidFloor":{"enabled":true,"version":"2.2",""", manager.GetNextFloorAdHealthData("unit"));
        // The same steps as for a last price are applied to 1.5, without any fill having come in:
        // 3 x 1.5 is 4.5, 2 x 1.5 is 3.
        Assert.Equal([4.5, 3, 2.7, 2.25, 1.5, 0, 0, 0], FloorsOfAFailingFill(manager));
    }

    [Fact]
    public void V3_takes_new_floors_only_when_the_next_fill_starts()
    {
        Host.Step();
        Server.Latency = TimeSpan.FromSeconds(1);
        Server.Publish("bidFloorV3", """{ "BidFloors": { "unit": [5, 3, 0] }, "JsonMetadata": "{\"a\":1}" }""");
        var manager = new BidFloorManagerV3(new() { BidFloors = new() { ["unit"] = [9, 8] } }, Provider);
        // The list ends in 8 rather than zero, so the fill is aborted after two tries.
        Assert.Equal([9, 8], FloorsOfAFailingFill(manager));

        manager.StartingFillProcess("unit");
        Host.Run(seconds: 1.5);
        // The reply takes one second and is in by now, but the running fill keeps its old list.
        Assert.Equal(9, manager.GetNextFloor("unit"));
        // The helper starts a new fill, which takes over the published list. That one ends in zero
        // and so runs to eight tries.
        Assert.Equal([5, 3, 0, 0, 0, 0, 0, 0], FloorsOfAFailingFill(manager));
        Assert.Equal(
            """{"bidFloor":{"enabled":true,"CPMFloor":0.0,"staleConfig":false,"metadata":{"a":1},"version":"3.0"}}""",
            manager.GetNextFloorAdHealthData("unit")
        );
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 6)]
    [InlineData(3, 3)]
    public void V3_reloads_after_fills_as_often_as_its_throttle_allows(int throttle, int queries)
    {
        Host.Step();
        var manager = new BidFloorManagerV3(
            new()
            {
                BidFloors = new() { ["unit"] = [1] },
                ConfigReloadThrottle = throttle,
            },
            Provider
        );
        for (var fill = 0; fill < 5; fill++)
            manager.UpdateAfterReceivingFill(Ad());

        Assert.Equal(queries, Server.Queries);
        // With a throttle of 0 the fill count is not sent, and the missing variable reads as 0.
        Assert.Equal(throttle == 0 ? 0 : 5, Server.Variables.GetValueOrDefault("sessionFillCounts_unit"));
    }

    [Fact]
    public void A_V3_unit_listed_without_a_list_gets_no_floor_but_has_its_fills_counted()
    {
        Host.Step();
        // A null list differs from a missing unit: the unit counts as enabled although it has no
        // floors to offer.
        var manager = new BidFloorManagerV3(new() { BidFloors = new() { ["unit"] = null! } }, Provider);
        Assert.True(manager.AdUnitIsEnabled("unit"));
        Assert.Null(manager.GetNextFloor("unit"));
        manager.UpdateAfterReceivingFill(Ad());
        Host.Step();
        Assert.Equal(1, Server.Variables.GetValueOrDefault("sessionFillCounts_unit"));
    }

    [Fact]
    public void V3_keeps_its_floors_when_the_reload_takes_over_two_seconds()
    {
        Host.Step();
        Server.Latency = TimeSpan.FromSeconds(3);
        Server.Publish("bidFloorV3", """{ "BidFloors": { "unit": [5] } }""");
        var manager = new BidFloorManagerV3(new() { BidFloors = new() { ["unit"] = [9] } }, Provider);
        // By four seconds the reply has arrived, but it came after the two-second limit and is not
        // used, even by a new fill.
        Host.Run(seconds: 4);
        Assert.Equal([9], FloorsOfAFailingFill(manager));
    }

    /// <summary>The floors of a fill that never finds an ad, until it is aborted or has tried eight times.</summary>
    private static List<double> FloorsOfAFailingFill(IBidFloorManager manager, int errorCode = NoFill)
    {
        List<double> floors = [];
        manager.StartingFillProcess("unit");
        do
        {
            // Rounding removes the floating-point noise of the products. The value is required, so
            // a manager without a floor fails here.
            floors.Add(Math.Round(manager.GetNextFloor("unit")!.Value, 6));
            // The failure has to be reported before asking about the abort, since this is what
            // moves the manager to its next step.
            manager.UpdateFloorDueToNoFill("unit", errorCode);
        } while (floors.Count < 8 && !manager.AbortFillDueToMinFloorNotMet("unit"));
        return floors;
    }
}
