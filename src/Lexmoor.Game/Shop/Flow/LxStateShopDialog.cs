/*
 * Runs the shop as a modal over the screen that opened it, driven by a payload taken from the
 * state machine at start. OnStart pushes the layers, fills the locked panel, binds its buttons and
 * blocks ads, and the end of the entrance unlocks the controls. The close button and a balance
 * that meets the payload's threshold both leave through TransitionOutAsync, which pops the layers
 * and then the modal. OnStop clears the bindings, hides the panel and lifts the ad block.
 */
namespace LexmoorSolitaire;

/// <summary>The shop over any screen, opened with an <see cref="LxShopPayload"/>.</summary>
public sealed class LxStateShopDialog : VtState, ILxBackButtonConsumer
{
    private readonly ClickBindings _clicks = new();
    /// <summary>
    /// Set in OnStart and null again after OnStop, which is why the back button, pause and resume
    /// check for null.
    /// </summary>
    private LxShopPayload? _shopPayload;
    private bool _blockBannersCached;

    public Button? DefaultBackButton => _shopPayload?.ShopPanel.CloseButton;

    private static LxApp App => LxApp.Instance;

    /// <summary>Fills a panel with what this player can buy now, and shows it.</summary>
    public static void InitializeShop(LxShopPanel shopPanel, LxShopDisplayType displayType)
    {
        var catalogue = ShopCatalogue.For(displayType);
        shopPanel.Initialize();
        shopPanel.Show(true);
        shopPanel.CoinsWidget.UpdateFromPlayerData();
        shopPanel.ShowProducts(catalogue.Products, catalogue.TemporarilyHidden, displayType);
        shopPanel.RegisterAllInteractables();
        if (catalogue.TemporarilyHidden.Count > 0)
            App.GlobalLogic.RefreshShopProductList = true;
    }

    protected override void OnStart(VtState? previous)
    {
        LxAudioLocator.Sfx.PlaySfx(LxSoundId.Popup);
        var payload = _shopPayload = StateMachine.GetPayload<LxShopPayload>();
        var panel = payload.ShopPanel;
        // PopState in TransitionOutAsync undoes this push, so a new way out of the shop must go
        // through there too, or these layers stay on the stack.
        payload.Layers.PushDisplayState(
            UILayerableId.CoinsWidgetHud,
            UILayerableId.HeartsWidgetHud,
            UILayerableId.DarkeningLayer,
            UILayerableId.IAPShopDialog
        );
        panel.Interactable(false);
        InitializeShop(panel, payload.DisplayType);

        new ShopCheckout(panel, panel.Interactable, () => CloseIfAffordable(payload)).BindProducts(_clicks);
        _clicks.Bind(panel.CloseButton, () => OnCloseButtonClicked(payload));
        _clicks.Bind(panel.DailySpinnerPanel.Button, OnSpinnerClicked);
        var (screen, category) =
            (previous as ILXAnalyticsScreenViewSource)?.AnalyticsScreenNameAndCategory
            ?? (payload.PrevScreenName ?? "", payload.PrevScreenCategory ?? "");
        LxAnalytics.TrackShopPanelViewed(payload.Trigger, screen, category);

        // Read before the block goes on, so that OnStop can put back the banner setting found
        // here; without an ad manager it falls to false.
        _blockBannersCached = App.AdManager?.BlockBanners ?? false;
        App.AdManager?.BlockInterstitialAds = true;
        App.AdManager?.BlockBanners = true;
        TransitionInAsync(panel).Forget();
    }

    protected override void OnPause(VtState next) => _shopPayload?.ShopPanel.Interactable(false);

    protected override void OnResume(VtState previous) => _shopPayload?.ShopPanel.Interactable(true);

    protected override void OnStop(VtState? next)
    {
        _clicks.Clear();
        _shopPayload?.ShopPanel.Show(false);
        _shopPayload = null;
        App.AdManager?.BlockInterstitialAds = false;
        App.AdManager?.BlockBanners = _blockBannersCached;
    }

    private static async Task TransitionInAsync(LxShopPanel panel)
    {
        panel.InTransition.TryPlay();
        await panel.AnimateProductPanels();
        panel.Interactable(true);
    }

    private void OnSpinnerClicked()
    {
        if (this.OnDailySpinnerButtonClicked(showShopUI: true) is { } dialog)
            PushModal(dialog);
    }

    private void CloseIfAffordable(LxShopPayload payload)
    {
        // Checked once a purchase's coins have landed. A threshold of 0 fails the first test, so
        // the shop then stays open whatever the balance.
        if (payload.CoinThreshold > 0 && App.PlayerData.Inventory.Coins.CanAfford(payload.CoinThreshold))
            TransitionOutAsync(payload).Forget();
    }

    private void OnCloseButtonClicked(LxShopPayload payload)
    {
        LxAudioLocator.Sfx.PlaySfx(LxSoundId.CloseScreen);
        TransitionOutAsync(payload).Forget();
    }

    private async Task TransitionOutAsync(LxShopPayload payload)
    {
        await payload.ShopPanel.PlayOutAsync();
        // Bought coins fly to the shop's own counter, so the one on the opener's stack is brought
        // up to date before the shop's layers come off.
        payload.Layers.CoinsHud.CoinsWidget.UpdateFromPlayerData();
        payload.Layers.PopState();
        PopModal();
    }

    /// <summary>What opened the shop, and on which screen.</summary>
    /// <param name="CoinThreshold">The balance at which the shop closes by itself; 0 for none.</param>
    public sealed record LxShopPayload(
        string Trigger,
        UILayerStack Layers,
        LxShopDisplayType DisplayType,
        int CoinThreshold,
        string? PrevScreenName = null,
        string? PrevScreenCategory = null
    )
    {
        /// <summary>
        /// Looked up once, when the payload is built, so the stack must be able to supply the panel
        /// by then.
        /// </summary>
        public LxShopPanel ShopPanel { get; } = Layers.Get<LxShopPanel>(UILayerableId.IAPShopDialog);
    }
}
