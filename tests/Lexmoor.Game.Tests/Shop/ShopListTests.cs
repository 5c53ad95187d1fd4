/*
 * Checks which products the store offers, in what order, and which panels stand for them. Listed
 * asks ShopCatalogue for the expected bundle ids, while Shown reads the ids back from the places
 * of the panels in the scene tree, and several tests compare the two. Stock and direct edits of
 * ProductList change the loaded catalogue, so a list taken earlier does not follow them. Calling
 * Open again with the same panel is a second showing, which may refill the panel or only reorder
 * it.
 */
namespace LexmoorSolitaire.Tests;

public sealed class ShopListTests : ShopTest
{
    [Fact]
    public void EveryShippedBundleHasALimitAndAPanel()
    {
        Assert.All(
            Products.ProductList.Where(bundle => bundle.InStore),
            bundle => Assert.True(bundle.PurchaseLimit > 0)
        );
        // Comparing whole lists checks the order too, and a listed bundle without a panel would
        // leave the shown list one short.
        Assert.Equal(Listed(), Shown(Open(new LxShopPanel(), LxShopDisplayType.Default)));
        Assert.Empty(Errors);
    }

    [Fact]
    public void OnlyWhatIsForSaleInTheStoreIsListed()
    {
        // Taken before anything is stocked, because each call of Listed reads the catalogue as it
        // then is.
        var shipped = Listed();
        Stock("home", bundle => bundle.Placement = LxProductPlacement.Home);
        // Placement is a set of flags: Home alone keeps a bundle out of the store, while Home
        // together with Store lets it in.
        Stock("both", bundle => bundle.Placement = LxProductPlacement.Home | LxProductPlacement.Store);
        Stock("hidden", bundle => bundle.Hidden = true);
        // The offer's window starts at the very time the test clock shows, and the store still
        // does not list it.
        Stock("offer", bundle => (bundle.StartDate, bundle.EndDate) = (Noon, Noon.AddDays(1)));
        Stock("rival", bundle => bundle.ExclusionTags = ["starter"]);
        // Buying this bundle also takes "rival" off the list, as the two share the exclusion tag
        // "starter".
        Shop.Purchase(Stock("taken", bundle => bundle.ExclusionTags = ["starter"]), postponeUpdate: false);

        Assert.Equal([.. shipped, "both"], Listed());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnOfferThatWouldWaitIsNotListed_ButMakesTheNextShowingLookAgain(bool withOffer)
    {
        // Days of no ads run, and no more are sold; the bank is ready: nothing listed has to wait.
        for (var day = 0; day < Products.Products["ad_free_day"].PurchaseLimit; day++)
            Shop.GrantItemsPurchased("ad_free_day", postponeUpdate: false);
        Bank.PiggyCoins.Add(Bank.Config.PurchaseMinimumCoins, pending: 0, "test");
        if (withOffer)
            Stock(
                "offer",
                bundle =>
                    (bundle.StartDate, bundle.EndDate, bundle.RewardData) = (
                        Noon.AddDays(-1),
                        Noon.AddDays(1),
                        [new() { ContentType = LxProductContent.RemoveAdsTimed, Amount = 60 }]
                    )
            );
        // Cleared right before the shop opens, so that a true value afterwards comes from this
        // showing and not from the grants or the stocking above.
        App.GlobalLogic.RefreshShopProductList = false;

        var shown = Shown(Open(new LxShopPanel(), LxShopDisplayType.Default));

        Assert.DoesNotContain("offer", shown);
        // The offer holds timed ad removal, which has to wait while a period runs. It is not
        // shown, yet it alone decides whether the next showing must refresh.
        Assert.Equal(withOffer, App.GlobalLogic.RefreshShopProductList);
    }

    [Fact]
    public void ASpecialBundleWithoutAPanelIsSkipped()
    {
        Stock(
            "stray",
            bundle =>
                (bundle.Blueprint, bundle.RewardData) = (
                    LxShopProductBlueprint.Special,
                    [new() { ContentType = LxProductContent.RemoveAdsTimed }]
                )
        );
        // A plain bundle behind the stray one shows that filling goes on past the product that has
        // no panel.
        Stock("next");

        Assert.Equal(Listed().Except(["stray"]), Shown(Open(new LxShopPanel(), LxShopDisplayType.Default)));
        Assert.Contains("Failed to find button to associate with product stray", Assert.Single(Errors));
    }

    [Fact]
    public void EachPanelRemembersWhatItWasFilledFor()
    {
        // With a bank that can be opened nothing is hidden, so nothing else makes the panels refill.
        Bank.PiggyCoins.Add(Bank.Config.PurchaseMinimumCoins, pending: 0, "test");
        var dialog = Open(new LxShopPanel(), LxShopDisplayType.OutOfCoins);
        // The out-of-coins display puts this coin pack first, so a dialog that wrongly kept this
        // filling would fail the default comparison below.
        Assert.Equal("coins_handful", Shown(dialog)[0]);
        // The tab is filled for the default display between the dialog's two showings. If both
        // panels shared one note of the last display type, the dialog would seem up to date and
        // keep its out-of-coins order.
        var tab = Open(new LxShopPanel(isTab: true), LxShopDisplayType.Default);

        Assert.Equal(Listed(), Shown(Open(dialog, LxShopDisplayType.Default)));

        // The tab's display type does not change here, so it is the grant that must make it drop
        // the bundle.
        Shop.GrantItemsPurchased("coins_sack", postponeUpdate: false);
        Assert.DoesNotContain("coins_sack", Shown(Open(tab, LxShopDisplayType.Default)));
    }

    [Fact]
    public void AnOfferShowsNoIconForAdRemoval_ButGrantsIt()
    {
        var offer = Stock(
            "offer",
            bundle => bundle.RewardData = [new() { ContentType = LxProductContent.RemoveAds }, .. bundle.RewardData]
        );
        var dialog = new LxHomeLimitedTimeOfferDialog(new OfferLook());

        dialog.UpdateVisuals(App.ProductPrices, offer);
        Shop.Purchase(offer, postponeUpdate: false);

        // The bundle holds the ad removal and the 10 coins from Stock, but only one reward panel
        // is active.
        Assert.Single(dialog.RewardsPanel.GetPanels(), panel => panel.Container.ActiveSelf);
        Assert.True(Player.Metagame.AdsPermanentlyDisabled);
    }

    private static List<string> Listed() =>
        [.. ShopCatalogue.For(App, LxShopDisplayType.Default).Products.Select(bundle => bundle.BundleId)];

    [Fact]
    public void PanelsComeInKindByKind_WhileTheListRunsInTheCatalogueOrder()
    {
        Bank.PiggyCoins.Add(Bank.Config.PurchaseMinimumCoins, pending: 0, "test");
        var panel = Open(new LxShopPanel(), LxShopDisplayType.Default);

        // ActivePanels gives the order in which panels were filled, kind by kind, whereas Shown
        // sorts them by their place on the screen. That is why this order and the catalogue's
        // order can both hold.
        Assert.Equal(
            [
                LxShopProductBlueprint.PiggyBank,
                LxShopProductBlueprint.Bundle,
                LxShopProductBlueprint.AdBundle,
                LxShopProductBlueprint.Special,
                LxShopProductBlueprint.Coins,
            ],
            panel.ActivePanels().Select(product => product.ProductBlueprint).Distinct()
        );
        Assert.Equal(Listed(), Shown(panel));
    }

    [Fact]
    public void ASecondShowingOnlyReorders_IntoTheOrderGivenNow_AndLeavesTheListWhereThePlayerLeftIt()
    {
        Bank.PiggyCoins.Add(Bank.Config.PurchaseMinimumCoins, pending: 0, "test");
        var panel = Open(new LxShopPanel(), LxShopDisplayType.Default);
        var filled = panel.ActivePanels();
        panel.ContentScrollRect.VerticalPosition = 0;
        ((List<LxProductBundleConfig>)Products.ProductList).Reverse();

        Open(panel, LxShopDisplayType.Default);

        // The same panels in the same filling order mean that the second showing moved them
        // without filling the shop anew.
        Assert.Equal(filled, panel.ActivePanels());
        Assert.Equal(WithoutCoinPacks(Listed()), WithoutCoinPacks(Shown(panel)));
        Assert.Equal(0, panel.ContentScrollRect.VerticalPosition, 0.001);
    }

    /// <summary>
    /// Coin packs share one row, which has a single place in the list, so after the reversal only
    /// the order of the other products is compared.
    /// </summary>
    private static List<string> WithoutCoinPacks(List<string> bundleIds) =>
        bundleIds.FindAll(id => Products.Products[id].Blueprint != LxShopProductBlueprint.Coins);

    // From the top of the list, and from the left within the row of coin packs.
    private static List<string> Shown(LxShopPanel panel)
    {
        // A product directly under the content sorts by its own index; a coin pack sorts by the
        // index of its row, then by its own within it. With the row at index 3, its packs come
        // after the product at index 2 and before the one at index 4.
        var content = panel.ContentScrollRect.Content;
        return
        [
            .. panel
                .ActivePanels()
                .OrderBy(product => (product.Node.Parent == content ? product.Node : product.Node.Parent!).SiblingIndex)
                .ThenBy(product => product.Node.SiblingIndex)
                .Select(product => product.BundleId),
        ];
    }

    private static LxShopPanel Open(LxShopPanel panel, LxShopDisplayType type)
    {
        LxStateShopDialog.InitializeShop(panel, type);
        return panel;
    }
}
