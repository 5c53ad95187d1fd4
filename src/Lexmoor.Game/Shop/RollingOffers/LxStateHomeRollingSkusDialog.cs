namespace LexmoorSolitaire;

/// <summary>Shows the rolling offers; a claim grants the front offer and rolls the train on by one.</summary>
public sealed class LxStateHomeRollingSkusDialog
    : LxStateHomeRollingSkusDialogBase<LxHomeRollingSkusDialog, LxRollingSkusEventHandler>
{
    protected override LxSoundId OpenSfx { get; set; } = LxSoundId.TrainArrives;

    protected override LxSoundId PurchaseSfx => LxSoundId.TrainWhistle;

    protected override string AnalyticsTrackingKey => LxRollingSkusEventHandler.ScreenName;

    protected override UILayerableId DialogId => UILayerableId.RollingSkusEventDialog;

    protected override LxRollingSkusEventHandler? Handler => App.LiveEventsService?.RollingSkus6Event;

    protected override void LoadProducts()
    {
        foreach (var offer in RequiredHandler.GetCurrentQueue())
            EnqueueProduct(offer);
        EnsureEveryOfferHasItsBundle();
    }

    protected override void TrackDialogViewed(bool closed) =>
        LxAnalytics.TrackRollingSkus6DialogViewed(closed, Handler?.GetCurrentSkuCounter() ?? -1);

    protected override IDictionary<string, object?> AddResourceTransactionMetadata(
        int currentProgress,
        string? product,
        IDictionary<string, object?> metadata
    ) => LxAnalytics.AddRollingSkus6ResourceTransactionMetadata(currentProgress, metadata);

    /// <summary>The last offer of the window is there from the start: it is the one that the train brings in.</summary>
    protected override IEnumerable<LxRollingSkuWidget> WidgetsWithIntros(LxHomeRollingSkusDialog view) =>
        view.RollingSkuWidgets.SkipLast(1);

    protected override void UpdateSkusQueue(LxHomeRollingSkusDialog view) =>
        WireWidgetListeners(view.UpdateFromModel(CachedConfigs, CachedBundles, CachedProducts, Logger));

    protected override bool IsLocked(LxRollingSkuWidget widget) => widget.Index > 0;

    protected override async Task<bool> PurchaseAndAnimate(
        LxRollingSkusEventHandler handler,
        LxHomeRollingSkusDialog view
    )
    {
        // The offer that rolls in is looked up first: if it cannot be had, nothing moves and nothing is granted.
        if (!App.Configs.GetProductList().TryGetBundleConfig(handler.GetIncomingBundleConfig().BundleId, out _))
            throw new InvalidOperationException(
                $"Can't find config for bundle: {handler.GetIncomingBundleConfig().BundleId}."
            );
        var (offer, bundle, product) = PurchaseFirstProduct(handler);
        // The train has moved on and been saved before the goods are granted, so that the grant's own write
        // carries both: a claim that a crash cuts short can be neither lost nor claimed twice.
        Grant(bundle, product, handler.GetCurrentSkuCounter());

        PurchaseAnims.Clear();
        PurchaseAnims.AddRange(GetRewardsAnimations(view, offer, bundle, product, 0));
        PurchaseAnims.Add(AnimateClaim());
        await Task.WhenAll(PurchaseAnims);

        Motion.Puff(view.TrainSmoke).Play();
        PlaySound(LxSoundId.TrainChuck);
        await view.AnimateMovement();
        await AnimateUnlock();
        LxAudioLocator.Sfx.StopSfx(LxSoundId.TrainChuck);
        if (Phase != VtStatePhase.Running)
            return false;
        view.UpdateFromModel(CachedConfigs, CachedBundles, CachedProducts, Logger);
        return true;
    }

    /// <summary>Takes the front offer off the cached window, and adds the one that enters it at the back.</summary>
    private (LxRollingSkuConfig Offer, LxProductBundleConfig Bundle, string? Product) PurchaseFirstProduct(
        LxRollingSkusEventHandler handler
    )
    {
        var first = DequeueProduct();
        EnqueueProduct(handler.OnProductPurchased(0));
        return first;
    }

    private (LxRollingSkuConfig, LxProductBundleConfig, string?) DequeueProduct()
    {
        var first = (CachedConfigs[0], CachedBundles[0], CachedProducts[0]);
        CachedConfigs.RemoveAt(0);
        CachedBundles.RemoveAt(0);
        CachedProducts.RemoveAt(0);
        return first;
    }

    private Task AnimateClaim() => Dialog.RollingSkuWidgets[0].ClaimAnimation.TryPlayAsync();

    private Task AnimateUnlock() =>
        Dialog.RollingSkuWidgets.Count > 1
            ? Dialog.RollingSkuWidgets[1].UnlockAnimation.TryPlayAsync()
            : Task.CompletedTask;
}
