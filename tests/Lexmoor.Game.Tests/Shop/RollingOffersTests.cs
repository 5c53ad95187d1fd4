/*
 * Tests the rolling and three-offer event handlers without any dialog. StartRolling and StartThree
 * store a config read from JSON, schedule an event that names it and start the service. Progress
 * is kept in the player's controllers, so a new service over the same player stands for a restart.
 * The rolling handler walks a counter through the queued offers and then round the looped ones;
 * the three-offer handler counts claims up to three.
 */
using Vantorra;

namespace LexmoorSolitaire.Tests;

public sealed class RollingOffersTests : LiveEventsTest
{
    private static LxRollingSkusEventsCollectionConfig Offers => App.Configs.GetRollingSkusEventsConfig();

    [Fact]
    public void TheWindowRollsThroughTheQueuedOffers_ThenLoopsForEver()
    {
        var rolling = StartRolling("""{ "ItemsCount": 3, "QueuedIds": ["A", "B"], "LoopedIds": ["C", "D", "E"] }""");
        Assert.Equal(["A", "B", "C"], Window(rolling));

        // The purchase returns the offer that newly enters at the back: the counter goes to 1, so
        // places 1 to 3 are B, C and D.
        Assert.Equal("D", rolling.OnProductPurchased(0).RollingSkuId);
        Assert.Equal(["B", "C", "D"], Window(rolling));

        Player.RollingSkusController.UpdateCurrentSkuCounter(4);
        // Two offers are queued, so place 4 is loop index (4 - 2) % 3 = 2, which is E; places 5
        // and 6 wrap to C and D.
        Assert.Equal(["E", "C", "D"], Window(rolling));
        Assert.Equal("E", rolling.OnProductPurchased(0).RollingSkuId);
        Assert.Equal(5, rolling.GetCurrentSkuCounter());
    }

    [Fact]
    public void APlaceThatNamesNoOfferIsAnError()
    {
        var rolling = StartRolling("""{ "ItemsCount": 2, "QueuedIds": ["A", "Z"] }""");

        // Place 1 names Z, which is not among the offers A to E; place 2 lies past the queue and
        // there is no loop to continue with.
        Assert.Throws<InvalidOperationException>(() => rolling.GetBundleConfig(1));
        Assert.Throws<InvalidOperationException>(() => rolling.GetBundleConfig(2));
    }

    [Fact]
    public void ProgressSurvivesARestartOnceEntered_AndNeverPassesToAnotherEvent()
    {
        var rolling = StartRolling("""{ "ItemsCount": 2, "QueuedIds": ["A", "B"], "LoopedIds": ["C"] }""");
        rolling.EnrollIntoEvent();
        rolling.OnProductPurchased(0);

        Service = NewService();
        Service.TryStartEvents();
        Assert.Equal(1, Service.RollingSkus6Event!.GetCurrentSkuCounter());

        // Hands the saved progress to another event, so the next start must notice the foreign id,
        // reset the counter to 0 and take its own id back.
        Player.RollingSkusController.InitializeDataFromLiveEvent("another");
        Player.RollingSkusController.UpdateCurrentSkuCounter(5);
        Service = NewService();
        Service.TryStartEvents();
        Assert.Equal(
            (0, "rolling"),
            (Service.RollingSkus6Event!.GetCurrentSkuCounter(), Player.RollingSkusController.GetEventId())
        );
    }

    [Fact]
    public void ThreeOffersAreClaimedInOrder_ThenTheEventIsComplete()
    {
        var three = StartThree("""{ "QueuedIds": ["A", "B"] }""");
        Assert.Equal(["A", "B"], three.GetAllSkus().Select(offer => offer.RollingSkuId));
        three.EnrollIntoEvent();

        var bundle = new LxProductBundleConfig { BundleId = "A" };
        // One claim more than three, to show that the count stops there.
        for (var claim = 0; claim < 4; claim++)
            three.OnProductPurchased(bundle);

        Assert.Equal(
            (3, true, false, 1f, null),
            (
                three.GetPurchasedCount(),
                three.IsComplete(),
                three.IsAvailable(),
                three.IconProgress(),
                three.ClaimedCollectableIDs
            )
        );
    }

    [Theory]
    [InlineData(23, false)]
    [InlineData(25, true)]
    public void TheThreeOfferDialogOpensByItselfAtMostOnceADay(int hoursSinceShown, bool expected)
    {
        var three = StartThree("""{ "QueuedIds": ["A", "B", "C"], "Theme": "Library" }""");
        Assert.Equal(UILayerableId.RollingSkus3LibraryDialog, three.GetDialogId());
        Assert.True(three.ShouldShowCTA());
        three.EnrollIntoEvent();
        var shown = Noon.AddHours(-hoursSinceShown);
        // Overwrites the time left by the earlier ShouldShowCTA call, so the interval is measured
        // from here.
        Player.ThreeSkuController.RecordCtaViewed(shown);

        Assert.Equal(expected, three.ShouldShowCTA());
        // Asking has a side effect: a yes records the current time as viewed, while a no leaves
        // the old time alone.
        Assert.Equal(expected ? Noon : shown, Player.ThreeSkuController.CtaViewedAt);
    }

    private LxRollingSkusEventHandler StartRolling(string config)
    {
        // Must be stored before the event starts, under the same key that the schedule passes.
        Offers.EventConfigs["test"] = Read(config);
        Scheduled("rolling", Noon, Noon.AddDays(2), LxLiveEventType.RollingSkus6, "test");
        Service.TryStartEvents();
        return Service.RollingSkus6Event!;
    }

    private LxThreeSkuEventHandler StartThree(string config)
    {
        Offers.RollingSkus3Configs["test"] = Read(config);
        Scheduled("three", Noon, Noon.AddDays(2), LxLiveEventType.RollingSkus3, "test");
        Service.TryStartEvents();
        return Service.ThreeSkuEvent!;
    }

    /// <summary>An event config whose offers are named by the letters, each granting its own bundle.</summary>
    private static LxRollingSkusEventConfig Read(string json)
    {
        var config = new VtJsonSerializer().Deserialize<LxRollingSkusEventConfig>(json);
        config.RollingSkuConfigs = "ABCDE"
            .Select(id => new LxRollingSkuConfig { RollingSkuId = $"{id}", BundleId = $"{id}" })
            .ToArray();
        // Called by hand because the offers are assigned only after the JSON has been read.
        config.OnAfterDeserialize();
        return config;
    }

    /// <summary>
    /// The ids of the offers now on show, front first.
    /// </summary>
    private static List<string> Window(LxRollingSkusEventHandler rolling) =>
        rolling.GetCurrentQueue().Select(offer => offer.RollingSkuId).ToList();
}
