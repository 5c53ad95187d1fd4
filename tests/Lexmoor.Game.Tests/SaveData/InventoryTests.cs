/*
 * Checks coins and hearts through the player's inventory: limits, pending amounts, refills over
 * time and the reports sent to analytics. A new player starts with 1000 coins and 5 hearts, and
 * the expected numbers build on that. Time moves only when a test advances Host.Clock, and the
 * inventory notices on the next Player.Tick.
 */
using Corvane.Basework;

namespace LexmoorSolitaire.Tests;

public sealed class InventoryTests : AppTest
{
    private static LxConsumableItemSaveController Coins => Player.Inventory.Coins;
    private static LxRefillableConsumableItemSaveController Hearts => Player.Inventory.Hearts;

    /// <summary>
    /// Spending 1500 of 1000 coins takes 1000, spending 10 of none takes nothing and sends no
    /// event, and after adding 7 there is room for int.MaxValue - 7. Four calls therefore leave
    /// three events.
    /// </summary>
    [Fact]
    public void ChangesStopAtTheLimits_AndOnlyWhatWasAppliedIsReported()
    {
        Reporter.Events.Clear();

        Coins.Spend(1500, 0, "test");
        Coins.Spend(10, 0, "test");
        Coins.Add(7, 0, "test");
        Coins.Add(int.MaxValue, 0, "test");

        var changes = Reporter
            .Events.Cast<ResourceTransactionEvent>()
            .Select(e => (e.sources ?? e.sinks)!.Single().value);
        Assert.Equal([-1000, 7, int.MaxValue - 7], changes);
        Assert.Equal(int.MaxValue, Coins.Current);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The second argument of Add is the part still pending: Current has it at once, VisualAmount
    /// only after redemption. Redeeming 60 when 50 are pending is refused as a whole, not cut down
    /// to 50.
    /// </summary>
    [Fact]
    public void PendingCoinsShowOnlyOnceRedeemed()
    {
        Coins.Add(50, 50, "test");
        Coins.RedeemPending(60);
        Assert.Equal((1050, 1000), (Coins.Current, Coins.VisualAmount));

        Coins.RedeemPending(50);
        Assert.Equal(1050, Coins.VisualAmount);
    }

    /// <summary>
    /// One heart is left and a period is 30 minutes. After 75 minutes two more have come, and 15
    /// minutes of the third period remain, hence 900 seconds. After 600 minutes the growth stops at
    /// 5, where no next fill is compared.
    /// </summary>
    [Theory]
    [InlineData(29, 1, 60)]
    [InlineData(75, 3, 900)]
    [InlineData(600, 5, null)]
    public void HeartsGrowBackWhileThePlayerIsAway(int minutesAway, int hearts, int? secondsToNext)
    {
        Hearts.Spend(4, 0, "test");

        Host.Clock.Advance(TimeSpan.FromMinutes(minutesAway));
        // The second tick at the same moment must not grant the same hearts again.
        Player.Tick();
        Player.Tick();

        Assert.Equal(hearts, Hearts.Current);
        Assert.Equal<long?>(
            secondsToNext,
            hearts < 5 ? Hearts.TimeTillNextFill - Utilities.EpochInSecondsLocal() : null
        );
    }

    // As after the computer's clock was set back three periods: the next heart comes within one period of now.
    [Fact]
    public void ARefillTimeFarAheadOfTheClockIsPulledBackToOnePeriod()
    {
        Hearts.Spend(1, 0, "test");
        var now = Utilities.EpochInSecondsLocal();
        Player.SaveData.Inventory.Currency(CurrencyId.Hearts).TimeTillNextFill = now + 3 * 1800;

        Player.Tick();
        Assert.Equal((4, now + 1800), (Hearts.Current, Hearts.TimeTillNextFill));

        Host.Clock.Advance(TimeSpan.FromSeconds(1800));
        Player.Tick();
        Assert.Equal(5, Hearts.Current);
    }

    /// <summary>
    /// A pending amount of -1 keeps the spent heart visible: 4 in hand, 5 shown. Ten minutes later
    /// the forfeit clears it and a full 1800 seconds remain, not 1200, so the time spent in the
    /// level does not count.
    /// </summary>
    [Fact]
    public void AForfeitedHeartStartsItsRefillWhenTheLevelIsLost()
    {
        Hearts.Spend(1, 0, "levelStart");
        Hearts.Add(0, -1, "levelStartRefundable");
        Assert.Equal((4, 5), (Hearts.Current, Hearts.VisualAmount));

        Host.Clock.Advance(TimeSpan.FromMinutes(10));
        Hearts.Add(0, 1, "levelStartRefundableForfeited");

        Assert.Equal((4, 1800), (Hearts.VisualAmount, Hearts.SecondsTillFull));
    }

    [Fact]
    public void BrokenAnalyticsAbortsNeitherAGrantNorASpend()
    {
        Reporter.Fails = true;

        Coins.Add(30, 0, "test");
        Coins.Spend(10, 0, "test");

        Assert.Equal(1020, Coins.Current);
    }
}
