/*
 * Builds the shop's node tree once, with the product panels and countdown hidden until the panel's
 * other methods fill and show them.
 */
namespace LexmoorSolitaire;

public sealed partial class LxShopPanel
{
    /// <param name="isTab">A tab has no close button, and leaves room for the nav bar.</param>
    public LxShopPanel(bool isTab = false)
    {
        var coinPack = new LxShopCoinsPanel();
        _adsFreeTimer = new LxShopAdsFreeTimerPanel { ShopPanel = this };
        // The order matters beyond the layout: a bundle takes the first free panel that suits it,
        // and ActivePanels sorts by each kind's first template.
        LxShopProductPanel[] shelves =
        [
            new LxShopPiggyBankPanel(),
            new LxShopLtoBundlePanel(nameof(LxProductSpecialType.LimitedTimeOffer)),
            new LxShopBundlePanel(),
            new LxShopRemoveAdsBundlePanel(),
            new LxShopRemoveAdsPanel(isTimed: false),
            new LxShopRemoveAdsPanel(isTimed: true),
        ];
        _products = [.. shelves, coinPack];
        // Copies of the coin pack join their template's parent, so extra packs land in this grid
        // too.
        _coinsBucket = Kit.Grid(3, new Vector2(317, 400), coinPack.Node.Hidden());
        var list = Kit.Scroll(
            out ContentScrollRect,
            [
                Kit.View(out DailySpinnerPanel).Hidden(),
                .. shelves.Select(shelf => shelf.Node.Hidden()),
                _coinsBucket,
                _adsFreeTimer.Node.Hidden(),
            ]
        );
        Content.Spaced(32).Padded(0, 30);

        var page = Kit.Page("Shop", out CloseButton, list, Kit.Space(isTab ? 126 : 0));
        // Found by position, so it must be read before the landscape is added and moved to the
        // back of the page's children.
        _title = page.Children[0].Children[0];
        // The shelves stand in the moor's landscape, which fills the room a short list of offers leaves below it.
        var landscape = Kit.Backdrop(Art.DefaultBackdrop);
        page.AddChild(landscape);
        landscape.MoveToBack();
        CloseButton.Node.Named("CloseShop").SetActive(!isTab);
        LayoutScreen(
            page,
            Kit.Box(0, 0).As(out _flightOrigin),
            Kit.View(out CoinsWidget).At(Anchor.TopLeft, HudCounter.BesideTitleFromLeft, -80)
        );
        CoinsWidget.SetClickableState(false);
        CoinsDoober = Motion.RewardFlight(_flightOrigin, Art.Coin, most: 10);
    }
}
