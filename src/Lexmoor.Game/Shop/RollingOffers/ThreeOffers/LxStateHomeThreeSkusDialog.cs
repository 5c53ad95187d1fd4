namespace LexmoorSolitaire;

/// <summary>
/// Shows the three-offer event in its theme's dialog, which is made from downloaded content and joins the layer stack
/// only while it is open. A claim takes the unlocked offer, priced or free, and grants it at once.
/// </summary>
public sealed class LxStateHomeThreeSkusDialog : LxStateDialogBase<LxHomeThreeSkusDialog>, IVtUpdater
{
    private const string LockedText = "Claim previous offer to unlock!";
    private const string InfoText = "Each pack unlocks a new reward!";

    private readonly List<(LxRollingSkuConfig Offer, LxProductBundleConfig Bundle, string? Price)> _cached = [];
    private UILayerableId? _dialogId;
    private bool _dynamicDialogRegistered;
    private bool _bannersWereBlocked;
    private DateTime _offerEndTimeUtc;
    private double _lastSecondsRemaining;

    public bool UpdateEnabled { get; set; }

    public override Button? DefaultBackButton => _dynamicDialogRegistered ? base.DefaultBackButton : null;

    protected override UILayerableId DialogId => _dialogId ?? default;

    protected override LxSoundId OpenSfx { get; set; } = LxSoundId.Popup;

    protected override UILayerableId[] GetDisplayState() =>
        [UILayerableId.DarkeningLayer, DialogId, UILayerableId.CoinsWidgetHud];

    protected override void OnReset()
    {
        _cached.Clear();
        (_dialogId, _dynamicDialogRegistered) = (null, false);
        (_offerEndTimeUtc, _lastSecondsRemaining) = (default, 0);
    }

    protected override void OnStart(VtState? previous) => StartAsync(previous).Forget();

    protected override void OnPause(VtState next)
    {
        if (_dynamicDialogRegistered)
            base.OnPause(next);
    }

    protected override void OnResume(VtState previous)
    {
        if (_dynamicDialogRegistered)
            base.OnResume(previous);
    }

    /// <summary>A dialog that never had its view leaves the stack as it found it.</summary>
    protected override void OnStop(VtState? next)
    {
        if (!_dynamicDialogRegistered || _dialogId is not { } id)
            return;
        LxAnalytics.TrackRollingSkus3DialogViewed(
            closed: true,
            App.LiveEventsService?.ThreeSkuEvent?.GetPurchasedCount() ?? -1
        );
        App.AdManager?.BlockBanners = _bannersWereBlocked;
        base.OnStop(next);
        Layers.UnregisterLayerable(id);
        (_dialogId, _dynamicDialogRegistered) = (null, false);
    }

    public void Update()
    {
        if (!_dynamicDialogRegistered)
            return;
        var seconds = Math.Ceiling(App.ServerTime.GetRemainingTimeSpan(_offerEndTimeUtc).TotalSeconds);
        if (seconds < 0)
        {
            Dialog.TimeRemaining.Text = "Ended";
            UpdateEnabled = false;
        }
        else if (seconds != _lastSecondsRemaining)
        {
            Dialog.TimeRemaining.Text = "Expires: " + Utilities.FormatTimePrettyWithDays((float)seconds);
            _lastSecondsRemaining = seconds;
        }
    }

    protected override void OnButtonClick(ButtonType buttonType)
    {
        if (buttonType != ButtonType.Cancel)
            throw new ArgumentOutOfRangeException(nameof(buttonType));
        CloseDialog();
    }

    private async Task StartAsync(VtState? previous)
    {
        UpdateEnabled = false;
        try
        {
            await TryOpenAsync(previous);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Logger.LogError($"Couldn't show the {nameof(LxHomeThreeSkusDialog)}: {e.Message}");
        }
        if (_dynamicDialogRegistered || Phase != VtStatePhase.Running)
            return;
        // Nothing of this opening reached the stack, so nothing is taken off it.
        PopModal();
    }

    private async Task TryOpenAsync(VtState? previous)
    {
        if (App.LiveEventsService?.ThreeSkuEvent is not { } handler)
        {
            Logger.LogError("LxThreeSkuEventHandler is null; cannot show dialog.");
            return;
        }
        // Every offer is resolved before anything shows: an offer without its bundle would pair with another's.
        List<(LxRollingSkuConfig, LxProductBundleConfig, string?)> offers =
        [
            .. handler.GetAllSkus().Select(RollingOfferBundles.Resolve),
        ];
        if (await App.Rolling3SkuContentService.TryGetThreeSkuDialog(handler.EventTheme) is not { } view)
        {
            Logger.LogError($"No dynamic 3SKU dialog available for theme {handler.EventTheme}.");
            return;
        }
        if (Layers.RegisterLayerable(view.Node) is null)
        {
            Logger.LogError($"Failed to register dynamic 3SKU dialog for theme {handler.EventTheme}.");
            view.Node.Destroy();
            return;
        }
        (_dynamicDialogRegistered, _dialogId) = (true, view.UILayerableId);
        _cached.AddRange(offers);
        _bannersWereBlocked = App.AdManager?.BlockBanners ?? false;
        App.AdManager?.BlockBanners = true;
        LxAnalytics.TrackRollingSkus3DialogViewed(closed: false, handler.GetPurchasedCount());
        view.HeaderLabel.Text = handler.Event.Name ?? "";
        _offerEndTimeUtc = handler.Event.UtcEndAt;
        view.UpdateFromModel(_cached, handler.GetCurrentUnlockedIndex());
        OnClick(view.InfoButton, () => ToolTipLayer.Display(view.InfoButton, InfoText));
        foreach (var widget in view.Widgets)
        {
            OnClick(widget.ClaimButton, () => OnClaimClicked(widget));
            foreach (var (panel, text) in OfferBoosterTips.Of(widget.Rewards))
            {
                panel.Button.Enabled = true;
                OnClick(panel.Button, () => ToolTipLayer.Display(panel.Button, text));
            }
        }
        UpdateEnabled = true;
        Update();
        base.OnStart(previous);
    }

    private void OnClaimClicked(LxThreeSkuWidget widget)
    {
        if (App.LiveEventsService?.ThreeSkuEvent is not { } handler)
            return;
        if (widget.Index != handler.GetCurrentUnlockedIndex())
        {
            ToolTipLayer.Display(widget.ClaimButton, LockedText);
            widget.AnimateUnlock().Forget();
            return;
        }
        Dialog.Interactable(false);
        ClaimAsync(handler, widget.Index).Forget();
    }

    private async Task ClaimAsync(LxThreeSkuEventHandler handler, int index)
    {
        var dialog = Dialog;
        try
        {
            var (_, bundle, price) = _cached[index];
            handler.OnProductPurchased(bundle);
            var metadata = LxAnalytics.AddRollingSkus3ResourceTransactionMetadata(handler.GetPurchasedCount());
            metadata["type"] = price is null ? "free" : "purchased";
            var grant = new PendingGrant(() =>
                App.PlayerData.ShopData.GrantItemsPurchased(
                    bundle,
                    postponeUpdate: true,
                    price,
                    LxThreeSkuEventHandler.ScreenName,
                    metadata
                )
            );
            PlaySound(LxSoundId.PurchaseComplete);
            grant.RedeemRest();
            App.Scenes.Home.GetView<LxHomeView>(enforceLoaded: false)?.CoinsWidget.UpdateFromPlayerData();
            await dialog.Widgets[index].AnimateClaim();
            if (Phase != VtStatePhase.Running)
                return;
            if (handler.IsComplete())
            {
                App.Scenes.Home.GetView<LxHomeView>(enforceLoaded: false)
                    ?.LiveEventButtonsManager.HideAllThreeSkuWidgets();
                CloseDialog();
                return;
            }
            var next = handler.GetCurrentUnlockedIndex();
            dialog.UpdateFromModel(_cached, next);
            if (next < dialog.Widgets.Count)
                await dialog.Widgets[next].AnimateUnlock();
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Logger.LogError(e.Message);
        }
        if (Phase == VtStatePhase.Running)
            dialog.Interactable(true);
    }
}
