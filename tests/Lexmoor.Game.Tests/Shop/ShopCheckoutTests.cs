/*
 * Drives a ShopCheckout directly against a bare LxShopPanel, with no dialog state around it. Open
 * fills the panel through LxStateShopDialog.InitializeShop, PanelOf finds a product's panel by its
 * bundle id, and that panel is what the checkout is asked to sell. Where a test passes a list's
 * Add as the callback, the list keeps each switch of the shop's controls, which tells a purchase
 * that began from a tap that was turned away.
 */
namespace LexmoorSolitaire.Tests;

public sealed class ShopCheckoutTests : ShopTest
{
    [Theory]
    [InlineData(false, "coins_handful", false)]
    [InlineData(false, "ad_free_day", true)]
    [InlineData(true, "coins_handful", false)]
    [InlineData(true, "bundle_scholar", false)]
    [InlineData(false, "ad_free", false)]
    public void TheAdFreeCountdownComesWithTheFirstTimedRemoval_AndAnyLaterBuyTakesItDown(
        bool periodRuns,
        string bundleId,
        bool countdownAfter
    )
    {
        // The period must be set before the shop opens, as the countdown is expected straight
        // after Open.
        if (periodRuns)
            Player.Metagame.SetAdFreePeriod(Utilities.EpochInSecondsUTC() + 3600, "ad_free_day");
        var shop = Open();
        Assert.Equal(periodRuns, shop.IsAdFreeTimerShown);

        Await(new ShopCheckout(App, shop, _ => { }).ProcessPurchase(PanelOf(shop, bundleId)));

        Assert.Equal(countdownAfter, shop.IsAdFreeTimerShown);
        Assert.Empty(Errors);
    }

    [Fact]
    public void ATapOnABundleThatLeftTheListIsReportedByTheGrant_AndUnlocksTheShop()
    {
        var shop = Open();
        // The panel is fetched while the bundle is still listed, so that it can be tapped after
        // its id no longer resolves.
        var panel = PanelOf(shop, "coins_purse");
        ((List<LxProductBundleConfig>)Products.ProductList).RemoveAll(bundle => bundle.BundleId == "coins_purse");
        var controls = new List<bool>();
        var coins = Coins.Current;

        new ShopCheckout(App, shop, controls.Add).OnProductButtonClicked(panel);

        // False locks the controls and true unlocks them: a grant that fails must still give the
        // second.
        Assert.Equal([false, true], controls);
        Assert.Collection(
            Errors,
            error => Assert.Contains("No product config was found for bundle ID coins_purse", error),
            error => Assert.Contains("Product bundleId not found: coins_purse", error)
        );
        Assert.Equal(coins, Coins.Current);
    }

    [Fact]
    public void ATimedRemovalCannotBeBoughtWhileAPeriodRuns()
    {
        Player.Metagame.SetAdFreePeriod(Utilities.EpochInSecondsUTC() + 60, "ad_free_day");
        var shop = Open();
        var controls = new List<bool>();

        new ShopCheckout(App, shop, controls.Add).OnProductButtonClicked(PanelOf(shop, "ad_free_day"));

        // An empty list shows that the tap was turned away before the controls were locked.
        Assert.Empty(controls);
        Assert.Equal(0, Shop.PurchaseCount);
    }

    private static LxShopPanel Open()
    {
        var shop = new LxShopPanel();
        LxStateShopDialog.InitializeShop(shop, LxShopDisplayType.Default);
        return shop;
    }

    private static LxShopProductPanel PanelOf(LxShopPanel shop, string bundleId) =>
        shop.ActivePanels().Single(panel => panel.BundleId == bundleId);
}
