/*
 * Covers what a purchase does to coins, history, limits and the piggy bank, at a clock that starts
 * at Noon. Stock adds a bundle with a small coin reward for a test to adjust, and Shop grants it
 * either directly or as a purchase. Several checks separate the stored amount from the visual one,
 * because granted coins can stay pending until they have been shown. LoadSave rereads the player's
 * state to prove that it was written.
 */
namespace LexmoorSolitaire.Tests;

public sealed class PurchaseTests : ShopTest
{
    [Fact]
    public void APurchaseIsOnDiskAtOnce_AndCountsTowardsItsLimit_ButAGiftDoesNot()
    {
        var bundle = Products.Products["bundle_apprentice"];
        var before = Coins.Current;
        Shop.GrantItemsPurchased(bundle, postponeUpdate: false, price: null, "gift");
        Assert.False(Shop.IsPurchaseLimitReached(bundle));

        Shop.GrantItemsPurchased(bundle.BundleId, postponeUpdate: true);
        // Nothing is flushed in between, so a postponed update must not have delayed the write.
        LoadSave();

        // The starting amount was read before both grants, so the 600 covers the gift and the
        // purchase together.
        Assert.Equal(before + 600, Coins.VisualAmount);
        Assert.True(Shop.IsPurchaseLimitReached(bundle));
        var entry = Assert.Single(Shop.GetPurchaseHistory(bundle.BundleId).History);
        Assert.Equal(("05/06/2030 12:00:00", "Free"), (entry.PurchaseTimeUTC, entry.Price));
    }

    [Fact]
    public void WhatCannotBeGrantedIsReported_AndTheRestStillIs()
    {
        var before = Coins.Current;
        // The odd reward goes first, so the grant has to get past it to reach the coins behind it.
        Stock("odd", bundle => bundle.RewardData = [new() { ContentType = (LxProductContent)7 }, .. bundle.RewardData]);

        Assert.Null(Shop.GrantItemsPurchased("unknown", postponeUpdate: false));
        Shop.GrantItemsPurchased("odd", postponeUpdate: false);

        Assert.Equal((before + 10, 1, 2), (Coins.Current, Shop.PurchaseCount, Errors.Count));
    }

    /// <summary>
    /// The purchase happens at Noon and both ends are inclusive: a window that starts or ends
    /// exactly then counts it, one a day away does not.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(-1, 0, true)]
    [InlineData(1, 2, false)]
    [InlineData(-2, -1, false)]
    public void AnOfferCountsOnlyThePurchasesInsideItsWindow(int startDay, int endDay, bool isSoldOut)
    {
        var offer = Stock(
            "offer",
            bundle =>
                (bundle.PurchaseLimit, bundle.StartDate, bundle.EndDate) = (
                    1,
                    Noon.AddDays(startDay),
                    Noon.AddDays(endDay)
                )
        );
        Shop.Purchase(offer, postponeUpdate: false);

        Assert.Equal(isSoldOut, Shop.IsPurchaseLimitReached(offer));
    }

    [Fact]
    public void AnOfferOpensByItselfOnceADay_AndNeverWithoutAClock()
    {
        var offer = Stock("offer");
        Assert.True(Shop.IsNextDisplayDateReached(offer) && Shop.TrySetBundleIdOffered(offer));
        Assert.False(Shop.IsNextDisplayDateReached(offer));
        // Exactly one day later is already enough.
        Clock.UtcNow = Noon.AddDays(1);
        Assert.True(Shop.IsNextDisplayDateReached(offer));
        Clock.UtcNow = null;
        Assert.False(Shop.IsNextDisplayDateReached(offer) || Shop.TrySetBundleIdOffered(offer));
    }

    [Fact]
    public void TheBackupForAnOwnedPortraitReachesTheCounter()
    {
        var portrait = App.Configs.GetPortraitsConfig().Portraits.Keys.Last();
        var bundle = Stock(
            "portrait",
            bundle =>
                bundle.CollectableRewards = [
                    new()
                    {
                        CollectableId = portrait,
                        BackupContentName = "Coins",
                        BackupAmount = 500,
                    },
                ]
        );
        // Owning the portrait already is what makes the bundle pay its backup coins.
        Player.PortraitsDataController.AddPortrait(new PortraitId(portrait));
        Coins.Add(7, pending: 7, "still flying from elsewhere");
        var shown = Coins.VisualAmount;

        new PendingGrant(Player.Inventory, () => Shop.Purchase(bundle, postponeUpdate: true)).RedeemRest();

        // 510 is the 500 backup coins plus the 10 of the stocked bundle. The 7 pending coins
        // belong to another source, so redeeming this grant must leave them pending.
        Assert.Equal((shown + 510, 7), (Coins.VisualAmount, Coins.VisuallyPending));
    }

    [Fact]
    public void ThePiggyBankStopsAtItsCap_AndPaysWhatItShows_DroppingCoinsItHasNotShownYet()
    {
        var before = Coins.Current;
        Bank.AddPendingCoins(Bank.Config.PurchaseMinimumCoins);
        // The tier follows the coins shown, so pending ones leave it at Empty until they are
        // awarded.
        Assert.Equal(LxPiggyBankModel.PiggyTier.Empty, Bank.GetPiggyTier());
        Bank.AwardPendingCoins();
        // Adding the largest int and then one more must stop at the cap rather than overflow.
        Bank.AddPendingCoins(int.MaxValue);
        Bank.AddPendingCoins(1);
        Assert.Equal(LxPiggyBankModel.PiggyTier.Mid, Bank.GetPiggyTier());

        Shop.GrantItemsPurchased("piggy_bank", postponeUpdate: false);

        // The payout is the awarded minimum only; the coins still pending are dropped, leaving the
        // bank at zero.
        Assert.Equal(
            (before + Bank.Config.PurchaseMinimumCoins, Bank.Config.PurchaseMinimumCoins, 0, 0),
            (Coins.Current, Bank.DooberCoinAmount, Bank.DisplayBankedCoins, Bank.PiggyCoins.Current)
        );
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(5, 20, 5)] // only what fits under the cap
    [InlineData(0, 20, 0)] // a full bank takes nothing
    [InlineData(30, 0, 0)]
    [InlineData(30, -5, 0)] // a negative amount per level takes nothing away
    public void AWonLevelFillsTheBankUpToItsCap_ShowingTheCoinsLater(int belowCap, int perLevel, int gained)
    {
        var stored = Bank.Config.MaximumCoins - belowCap;
        // Stored with nothing pending, so the pending amount checked later is the gain alone.
        Bank.PiggyCoins.Add(stored, pending: 0, "test");

        Bank.AddPendingCoins(perLevel);

        Assert.Equal((stored + gained, gained), (Bank.PiggyCoins.Current, Bank.PiggyCoins.VisuallyPending));
        Assert.Empty(Errors);
    }

    [Fact]
    public void TheSummarySkipsWhatItCannotRead()
    {
        Shop.AddPurchase("coins_sack", "01/02/2030 03:04:05", "2");
        Shop.AddPurchase("coins_sack", "yesterday", "3");

        var summary = Shop.GetPurchaseSummary();

        // The unreadable date still counts towards the number and the spend (2 + 3 = 5); only the
        // latest date passes over it. Dates are read month first.
        Assert.Equal(
            (2, 5, new DateTime(2030, 1, 2, 3, 4, 5)),
            (summary.Count, summary.TotalSpend, summary.LatestPurchase)
        );
        Assert.Contains("yesterday", summary.ParseError);
    }
}
