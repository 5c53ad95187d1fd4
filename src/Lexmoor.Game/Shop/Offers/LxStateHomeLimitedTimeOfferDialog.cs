/*
 * Runs the limited-time offer dialog from loading to purchase or close. OnStart launches an
 * asynchronous load; TryOpenAsync fills _opening only once a view exists, and if it stays null the
 * state pops itself. A filled _opening is therefore the mark that the dialog is open, and Update,
 * the back button and the pause, resume and stop overrides check it first. Ok runs BuyAsync, any
 * other button closes, and OnStop puts back the coin widget and banner settings that were saved at
 * opening.
 */
namespace LexmoorSolitaire;

/// <summary>Loads the current offer's dialog, shows it for as long as the state runs, and grants that very offer.</summary>
public sealed class LxStateHomeLimitedTimeOfferDialog : LxStateDialogBase<LxHomeLimitedTimeOfferDialog>, IVtUpdater
{
    private const int FramesBeforeFlights = 3;

    // Null while the dialog loads, and when there turns out to be none.
    private Opening? _opening;
    /// <summary>
    /// Null after an open dialog has stopped, so the first Update of a new opening differs from it
    /// and writes the label.
    /// </summary>
    private double? _lastSecondsRemaining;

    public bool UpdateEnabled { get; set; }
    public override Button? DefaultBackButton => _opening is null ? null : base.DefaultBackButton;

    protected override UILayerableId DialogId => _opening?.DialogId ?? default;

    private static LxHomeView Home => App.Scenes.Home.GetViewNotNull<LxHomeView>();

    public void Update()
    {
        if (_opening is null)
            return;
        var end = App.LtoService.GetEffectiveEndDateUtc(_opening.Bundle);
        // Rounding up redraws the label once a second: 4.2 and 4.9 seconds left both give 5. At
        // -0.5 the result still counts as 0; at -1 the label reads "Ended" and the updates stop.
        var seconds = Math.Ceiling(App.ServerTime.GetRemainingTimeSpan(end).TotalSeconds);
        if (seconds != _lastSecondsRemaining)
            Dialog.ShowTimeLeft(seconds);
        _lastSecondsRemaining = seconds;
        UpdateEnabled = seconds >= 0;
    }

    protected override UILayerableId[] GetDisplayState() =>
        [UILayerableId.DarkeningLayer, DialogId, UILayerableId.CoinsWidgetHud];

    protected override void OnStart(VtState? previous) => StartAsync(previous).Forget();

    /// <summary>
    /// While the dialog loads there is nothing for the base class to pause, so the call stops here;
    /// OnResume does the same.
    /// </summary>
    protected override void OnPause(VtState next)
    {
        if (_opening is not null)
            base.OnPause(next);
    }

    protected override void OnResume(VtState previous)
    {
        if (_opening is not null)
            base.OnResume(previous);
    }

    protected override void OnStop(VtState? next)
    {
        if (_opening is null)
            return;
        Layers.CoinsWidget.SetClickableState(_opening.CoinsWereClickable);
        App.AdManager?.BlockBanners = _opening.BannersWereBlocked;
        base.OnStop(next);
        // DialogId is read from _opening, so the layer has to go before that field is cleared.
        Layers.UnregisterLayerable(DialogId);
        (_opening, _lastSecondsRemaining) = (null, null);
    }

    // The buy plays the offer's purchase sound in place of a click.
    protected override bool OkSoundsItself => true;

    protected override void OnButtonClick(ButtonType buttonType)
    {
        if (Known(buttonType) == ButtonType.Ok)
        {
            // Both buttons are wired only once the dialog is open.
            BuyAsync(_opening!).Forget();
            return;
        }
        LxAnalytics.TrackLTOPopupClosed();
        CloseDialog();
    }

    private async Task StartAsync(VtState? previous)
    {
        try
        {
            await TryOpenAsync(previous);
        }
        finally
        {
            // Runs after an exception too, so a failed load does not leave the state on the stack
            // without a dialog.
            if (_opening is null)
                PopModal();
        }
    }

    private async Task TryOpenAsync(VtState? previous)
    {
        // An expired catalogue offer will do here, so an offer that runs out before the dialog
        // opens can still be shown.
        if (!App.LtoService.TryGetLimitedTimeOffer(out var offer, checkDate: false))
            return;
        var type = offer.BundleConfig.ProductSpecialType;
        if (await offer.TryGetLimitedTimeOfferDialog() is not { } view)
        {
            Logger.LogError(
                $"No dynamic LTO dialog available for {type}. Check that a LxContentLtoChunk exists with a Dialog key for this offer type."
            );
            return;
        }
        if (Layers.RegisterLayerable(view.Node) is null)
        {
            Logger.LogError($"Failed to register dynamic LTO dialog for {type}.");
            view.Node.Destroy();
            return;
        }

        view.UpdateVisuals(App.ProductPrices, offer.BundleConfig);
        // The state is pooled, so an offer's own opening sound stays for the offers after it that have none.
        if (view.OpeningSfxOverride != LxSoundId.None)
            OpenSfx = view.OpeningSfxOverride;
        // Sets _opening, without which Update would return at once and DialogId would be default.
        // Update then writes the countdown and turns on further updates before the base class
        // starts the dialog.
        PrepareSharedDialogState(offer.BundleConfig, view.UILayerableId);
        Update();
        base.OnStart(previous);
    }

    private void PrepareSharedDialogState(LxProductBundleConfig bundle, UILayerableId dialogId)
    {
        var coins = Layers.CoinsWidget;
        // Both settings are read before the next lines change them; with no ad manager the banners
        // count as not blocked.
        _opening = new Opening(bundle, dialogId, coins.ClickableState, App.AdManager?.BlockBanners ?? false);
        coins.SetClickableState(false);
        App.AdManager?.BlockBanners = true;
        LxAnalytics.TrackLTOPopupOpen();
    }

    /// <summary>
    /// Takes the opening as an argument, since OnStop clears the field, and so the offer bought
    /// stays the one that was shown.
    /// </summary>
    private async Task BuyAsync(Opening opening)
    {
        var dialog = Dialog;
        dialog.Interactable(false);
        var grant = new PendingGrant(
            App.PlayerData.Inventory,
            () => App.PlayerData.ShopData.Purchase(opening.Bundle, postponeUpdate: true)
        );
        Home.ShowLimitedTimeOfferButton(false, LxProductSpecialType.Default);
        App.GlobalLogic.RefreshShopProductList = true;
        LxAudioLocator.Sfx.PlaySfx(Either(dialog.PurchasingSfxOverride, LxSoundId.PurchaseComplete));
        await dialog.BuyAnimation.TryPlayAsync();
        // Given back already here, before the flights; OnStop writes the same value again.
        App.AdManager?.BlockBanners = opening.BannersWereBlocked;
        for (var frame = 0; frame < FramesBeforeFlights; frame++)
            await VtMotorPhase.Update;

        // ToList starts the flights at once. Left lazy, they would start only at WhenAll, after
        // RedeemRest.
        var flights = dialog
            .RewardsPanel.GetPanels()
            .Where(panel => panel.Container.ActiveSelf)
            .Select(panel => Fly(grant, panel))
            .ToList();
        grant.RedeemRest();
        LxAnalytics.TrackLTOPopupPurchasedClosed();
        await dialog.PlayOutAsync(animate: true, CreateTransitionAnimationToken());

        // Keeps the coin display up until the flights end. The first pop undoes this push and the
        // second removes the state beneath it.
        Layers.PushDisplayState([UILayerableId.CoinsWidgetHud]);
        await Task.WhenAll(flights);
        Layers.PopState();
        Layers.PopState();
        PopModal();
    }

    private static Task Fly(PendingGrant grant, RewardPanel panel)
    {
        LxAudioLocator.Sfx.PlaySfx(LxSoundId.CollectDailyReward);
        Home.CoinsWidget.UpdateFromPlayerData();
        var target = panel.Type == CurrencyRewardType.Coins ? Home.DoobersCoins : Home.DoobersPlayButtonTarget;
        return grant.FlyAsync(panel.Type, panel.Doober, target, Home.CoinsWidget);
    }

    private static LxSoundId Either(LxSoundId own, LxSoundId usual) => own == LxSoundId.None ? usual : own;

    /// <summary>The offer on show, and what is to be put back when it closes.</summary>
    private sealed record Opening(
        LxProductBundleConfig Bundle,
        UILayerableId DialogId,
        bool CoinsWereClickable,
        bool BannersWereBlocked
    );
}
