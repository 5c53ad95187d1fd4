/*
 * Runs one opening of the event's dialog. OnStart launches StartAsync, which gets the themed view
 * from the content service, registers it as a layer and then runs the base class's start; without
 * a view the state pops itself. The fields _dialogId and _dynamicDialogRegistered record that
 * registration, and Update, OnPause, OnResume and OnStop reach the base class only while it
 * stands. A claim runs through PurchaseAndAnimate, which records, grants and animates, then closes
 * the dialog or opens the next offer.
 */
namespace LexmoorSolitaire;

/// <summary>
/// Shows the three-offer event in its theme's dialog, which is made from downloaded content and joins the layer stack
/// only while it is open. A claim takes the unlocked offer, priced or free, and grants it at once.
/// </summary>
public sealed class LxStateHomeThreeSkusDialog
    : LxStateHomeRollingSkusDialogBase<LxHomeThreeSkusDialog, LxThreeSkuEventHandler>
{
    /// <summary>
    /// Set together with the flag below once the layer is registered, and cleared together with it
    /// on reset and stop.
    /// </summary>
    private UILayerableId? _dialogId;
    private bool _dynamicDialogRegistered;

    public override Button? DefaultBackButton => _dynamicDialogRegistered ? base.DefaultBackButton : null;

    protected override UILayerableId DialogId => _dialogId ?? default;

    protected override LxSoundId PurchaseSfx => LxSoundId.PurchaseComplete;

    protected override string AnalyticsTrackingKey => LxThreeSkuEventHandler.ScreenName;

    protected override LxThreeSkuEventHandler? Handler => App.LiveEventsService?.ThreeSkuEvent;

    public override void Update()
    {
        if (_dynamicDialogRegistered)
            base.Update();
    }

    protected override void OnResetInternal() => (_dialogId, _dynamicDialogRegistered) = (null, false);

    /// <summary>
    /// The base start is held back here, since it must not run before the dialog exists; StartAsync
    /// calls it once the view is registered.
    /// </summary>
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
        // The base class stops first, while DialogId still names a registered layer; only then is
        // the layer removed and the pair of fields cleared.
        base.OnStop(next);
        Layers.UnregisterLayerable(id);
        (_dialogId, _dynamicDialogRegistered) = (null, false);
    }

    protected override void LoadProducts()
    {
        // Queues the offers in the order of GetAllSkus. PurchaseProduct later indexes the cached
        // lists by the event's unlocked index, so the two orders have to agree.
        foreach (var offer in RequiredHandler.GetAllSkus())
            EnqueueProduct(offer);
        EnsureEveryOfferHasItsBundle();
    }

    /// <summary>
    /// A purchased count of -1 reports that there was no event to ask.
    /// </summary>
    protected override void TrackDialogViewed(bool closed) =>
        LxAnalytics.TrackRollingSkus3DialogViewed(closed, Handler?.GetPurchasedCount() ?? -1);

    protected override IDictionary<string, object?> AddResourceTransactionMetadata(
        int currentProgress,
        string? product,
        IDictionary<string, object?> metadata
    ) => LxAnalytics.AddRollingSkus3ResourceTransactionMetadata(currentProgress, metadata);

    protected override IEnumerable<LxRollingSkuWidget> WidgetsWithIntros(LxHomeThreeSkusDialog view) =>
        view.RollingSkuWidgets;

    /// <summary>
    /// Listeners are attached to the widgets that the update returns. Without an event the unlocked
    /// index falls back to 0, which draws the first offer as open, though IsLocked then still
    /// answers true for it.
    /// </summary>
    protected override void UpdateSkusQueue(LxHomeThreeSkusDialog view) =>
        WireWidgetListeners(
            view.UpdateFromModel(
                CachedConfigs,
                CachedBundles,
                CachedProducts,
                Handler?.GetCurrentUnlockedIndex() ?? 0,
                Logger
            )
        );

    protected override bool IsLocked(LxRollingSkuWidget widget) =>
        Handler is not { } handler || widget.Index != handler.GetCurrentUnlockedIndex();

    protected override void OnClaimButtonClicked()
    {
        // Without an event no offer is there to take, not even a locked one.
        if (Handler is not null)
            base.OnClaimButtonClicked();
    }

    protected override async Task<bool> PurchaseAndAnimate(LxThreeSkuEventHandler handler, LxHomeThreeSkusDialog view)
    {
        // Read before the purchase is recorded and kept, because the animations below concern the
        // offer being taken, while the event is asked afresh for its index afterwards.
        var i = handler.GetCurrentUnlockedIndex();
        var (offer, bundle, product) = PurchaseProduct(handler, i);
        // The count is read after PurchaseProduct has recorded the claim with the event.
        Grant(bundle, product, handler.GetPurchasedCount());

        PurchaseAnims.Clear();
        PurchaseAnims.AddRange(GetRewardsAnimations(view, offer, bundle, product, i));
        PurchaseAnims.Add(AnimateClaim(i));
        await Task.WhenAll(PurchaseAnims);
        // The state may have been left while the animations played, in which case the dialog must
        // not be touched any more.
        if (Phase != VtStatePhase.Running)
            return false;
        // After the last offer the home buttons of the event are hidden and the dialog closes. The
        // home view is looked up without insisting that it is loaded, so it may be null.
        if (handler.IsComplete())
        {
            App.Scenes.Home.GetView<LxHomeView>(enforceLoaded: false)?.LiveEventButtonsManager.HideAllThreeSkuWidgets();
            CloseDialog(null, animate: true);
            return false;
        }
        await AnimateUnlock(i);
        // Redraws from the event's new index only after the unlock animation, so the next offer
        // does not appear open too early.
        view.UpdateFromModel(CachedConfigs, CachedBundles, CachedProducts, handler.GetCurrentUnlockedIndex(), Logger);
        return true;
    }

    private async Task StartAsync(VtState? previous)
    {
        // Keeps updates off during the load; they are turned on again just before the base start.
        UpdateEnabled = false;
        try
        {
            await TryRegisterViewAsync();
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Logger.LogError($"Couldn't show the {nameof(LxHomeThreeSkusDialog)}: {e.Message}");
        }
        if (Phase != VtStatePhase.Running)
            return;
        if (!_dynamicDialogRegistered)
        {
            // Nothing of this opening reached the stack, so nothing is taken off it.
            PopModal();
            return;
        }
        UpdateEnabled = true;
        base.OnStart(previous);
    }

    private async Task TryRegisterViewAsync()
    {
        if (Handler is not { } handler)
        {
            Logger.LogError("LxThreeSkuEventHandler is null; cannot show dialog.");
            return;
        }
        if (await App.Rolling3SkuContentService.TryGetThreeSkuDialog(handler.EventTheme) is not { } view)
        {
            Logger.LogError($"No dynamic 3SKU dialog available for theme {handler.EventTheme}.");
            return;
        }
        // A null result means that the layer was not accepted. No layer owns the view then, so it
        // is destroyed here.
        if (Layers.RegisterLayerable(view.Node) is null)
        {
            Logger.LogError($"Failed to register dynamic 3SKU dialog for theme {handler.EventTheme}.");
            view.Node.Destroy();
            return;
        }
        (_dynamicDialogRegistered, _dialogId) = (true, view.UILayerableId);
    }

    /// <summary>The claim is recorded with the event before anything is granted; the offer stays in the lists.</summary>
    private (LxRollingSkuConfig, LxProductBundleConfig, string?) PurchaseProduct(LxThreeSkuEventHandler handler, int i)
    {
        var entry = (CachedConfigs[i], CachedBundles[i], CachedProducts[i]);
        handler.OnProductPurchased(entry.Item2);
        return entry;
    }

    /// <summary>The claim animation stamps the tick in; the claim button goes once it has.</summary>
    private Task AnimateClaim(int widgetIndex)
    {
        var widget = Dialog.Widgets[widgetIndex];
        // Shown before playing, since the tick that the animation stamps in sits inside this
        // parent.
        widget.ClaimedParent.SetActive(true);
        widget.ClaimAnimation.OnFinishOrCancelOnce += () => widget.UnclaimedParent.SetActive(false);
        return widget.ClaimAnimation.TryPlayAsync();
    }

    /// <summary>
    /// Taking offer 0 plays the unlock of widget 1. Taking the last, index 2 of three, has no
    /// successor and completes at once.
    /// </summary>
    private Task AnimateUnlock(int purchasedIndex) =>
        purchasedIndex + 1 < Dialog.RollingSkuWidgets.Count
            ? Dialog.RollingSkuWidgets[purchasedIndex + 1].UnlockAnimation.TryPlayAsync()
            : Task.CompletedTask;
}
