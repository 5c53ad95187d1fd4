using static LexmoorSolitaire.UILayerableId;

namespace LexmoorSolitaire;

/// <summary>The shop over any screen, opened with an <see cref="LxShopPayload"/>, on the stack that the payload names.</summary>
public sealed class LxStateShopDialog : LxStateDialogBase<LxShopPanel>
{
    private readonly ClickBindings _products;
    private LxShopPayload? _shopPayload;
    private bool _blockBannersCached;

    // The shop that closes by itself once the player can afford what they came for leaves without the close sound.
    private bool _closesByItself;

    // A buy locks the controls until its coins have landed; the end of the products' entrance must not unlock them.
    private bool _buying;

    // A product bought from under a dialog that the shop opened would unlock the shop beneath it.
    public LxStateShopDialog() => _products = new(() => IsOnTop);

    public override UILayerStack Layers => _shopPayload?.Layers ?? base.Layers;

    protected override LxSoundId CloseSfx => _closesByItself ? LxSoundId.None : base.CloseSfx;

    /// <summary>Fills a panel with what this player can buy now, and shows it.</summary>
    public static void InitializeShop(LxShopPanel shopPanel, LxShopDisplayType displayType)
    {
        var catalogue = ShopCatalogue.For(App, displayType);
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
        var payload = _shopPayload = StateMachine.GetPayload<LxShopPayload>();
        var panel = Dialog;
        panel.Interactable(false);
        InitializeShop(panel, payload.DisplayType);

        new ShopCheckout(
            App,
            panel,
            on =>
            {
                _buying = !on;
                panel.Interactable(on && IsOnTop);
            },
            () => OnCoinsLanded(payload)
        ).BindProducts(_products);
        OnClickAnyTime(panel.DailySpinnerPanel.Button, OnSpinnerClicked);
        var (screen, category) =
            (previous as ILXAnalyticsScreenViewSource)?.AnalyticsScreenNameAndCategory
            ?? (payload.PrevScreenName ?? "", payload.PrevScreenCategory ?? "");
        LxAnalytics.TrackShopPanelViewed(payload.Trigger, screen, category);

        _blockBannersCached = App.AdManager?.BlockBanners ?? false;
        App.AdManager?.BlockInterstitialAds = true;
        App.AdManager?.BlockBanners = true;
        base.OnStart(previous);
    }

    protected override UILayerableId[] GetDisplayState() =>
        [CoinsWidgetHud, HeartsWidgetHud, DarkeningLayer, IAPShopDialog];

    protected override void OnStop(VtState? next)
    {
        base.OnStop(next);
        _products.Clear();
        Layers.CoinsWidget.UpdateFromPlayerData();
        Dialog.Show(false);
        (_shopPayload, _closesByItself, _buying) = (null, false, false);
        App.AdManager?.BlockInterstitialAds = false;
        App.AdManager?.BlockBanners = _blockBannersCached;
    }

    // The products come in one after another, and the shop takes taps once they are all there.
    protected override async Task TransitionInAsync()
    {
        CancelTransitionAnimation();
        Layers.PushDisplayState(GetDisplayState());
        var panel = Dialog;
        PlaySound(OpenSfx);
        panel.InTransition.TryPlay();
        await panel.AnimateProductPanels();
        if (!_buying)
            panel.Interactable(true);
    }

    protected override void OnButtonClick(ButtonType buttonType) => CloseDialog();

    private void OnSpinnerClicked()
    {
        if (this.OnDailySpinnerButtonClicked(App, showShopUI: true) is { } dialog)
            PushModal(dialog);
    }

    // The coins land on the shop's own counter. The opener's counter must catch up too: the shop may have been closed
    // while they were flying, and then nothing else brings it up to them.
    private void OnCoinsLanded(LxShopPayload payload)
    {
        payload.Layers.CoinsWidget.UpdateFromPlayerData();
        CloseIfAffordable(payload);
    }

    private void CloseIfAffordable(LxShopPayload payload)
    {
        var affordable = payload.CoinThreshold > 0 && App.PlayerData.Inventory.Coins.CanAfford(payload.CoinThreshold);
        if (!affordable || !IsListening())
            return;
        _closesByItself = true;
        CloseDialog(animate: true);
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
        public LxShopPanel ShopPanel { get; } = Layers.Get<LxShopPanel>(UILayerableId.IAPShopDialog);
    }
}
