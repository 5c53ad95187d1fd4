namespace LexmoorSolitaire;

/// <summary>
/// What the rolling and the three-offer dialogs share: the offers loaded from the event, laid out in offer widgets that
/// come in one after another, a countdown to the event's end, tooltips that explain the rewards, and a claim that
/// records itself with the event, grants the bundle at once and lets its rewards fly up.
/// </summary>
public abstract class LxStateHomeRollingSkusDialogBase<T, THandler>
    : LxStateDialogBase<T>,
        IVtUpdater,
        ILXAnalyticsScreenViewSource
    where T : LxUILayerableDialog, ILxRollingSkusDialog
    where THandler : LxBaseLiveEventHandler<LxRollingSkusEventConfig>
{
    public const string InfoText = "Each pack unlocks a new reward!";
    public const string LockedText = "Claim previous offer to unlock!";

    // Made once, so that the very same actions can be taken off the buttons again.
    private readonly Action _onDialogInfoClickedCached;
    private readonly Action _onBoxInfoClickedCached;
    private readonly Action _onWildCardClickedCached;
    private readonly Action _onRemoveCardClickedCached;
    private readonly Action _onRandomizerClickedCached;
    private readonly Action _onShowBestWordClickedCached;
    private readonly Action _onClaimClickedCached;

    // Whether the view's display state was pushed, so that a failure before it closes without popping another's.
    private bool _shown;

    protected LxStateHomeRollingSkusDialogBase()
    {
        _onDialogInfoClickedCached = OnDialogInfoButtonClicked;
        _onBoxInfoClickedCached = OnBoxInfoButtonClicked;
        _onWildCardClickedCached = OnWildCardClicked;
        _onRemoveCardClickedCached = OnRemoveCardClicked;
        _onRandomizerClickedCached = OnRandomizerClicked;
        _onShowBestWordClickedCached = OnShowBestWordClicked;
        _onClaimClickedCached = OnClaimButtonClickedInternal;
    }

    protected Dictionary<string, object?> CachedAnalyticsMetadata { get; } = [];

    /// <summary>The offers shown, in widget order, with their bundles and the price text of each, or null when free.</summary>
    protected List<LxRollingSkuConfig> CachedConfigs { get; } = [];

    protected List<LxProductBundleConfig> CachedBundles { get; } = [];
    protected List<string?> CachedProducts { get; } = [];
    protected List<Task> PurchaseAnims { get; } = [];
    protected DateTime OfferEndTimeUtc { get; private set; }
    protected double LastSecondsRemaining { get; private set; }

    public virtual bool UpdateEnabled { get; set; }

    /// <summary>The dialog is a screen of its own, not the one under it, for what is opened from here.</summary>
    (string Name, string Category) ILXAnalyticsScreenViewSource.AnalyticsScreenNameAndCategory =>
        ("home", AnalyticsTrackingKey);

    /// <summary>The grant's context in analytics.</summary>
    protected abstract string AnalyticsTrackingKey { get; }

    protected abstract LxSoundId PurchaseSfx { get; }

    // Home stays dimmed behind the offers: undimmed, the badge of home's settings button lies over the dialog's close
    // button.
    protected override UILayerableId[] GetDisplayState() => [UILayerableId.DarkeningLayer, DialogId];

    public virtual void Update() => UpdateTimeRemaining();

    /// <summary>The pair of the bundle and the price text at an index of the cached offers.</summary>
    public (LxProductBundleConfig? Bundle, string? Product) GetProductConfigs(int bundleIndex)
    {
        if (bundleIndex < CachedBundles.Count && bundleIndex < CachedProducts.Count)
            return (CachedBundles[bundleIndex], CachedProducts[bundleIndex]);
        Logger.LogError($"Can't retrieve configs for bundle index: {bundleIndex}.");
        return (null, null);
    }

    /// <summary>The running event's handler, or null once the event has gone.</summary>
    protected abstract THandler? Handler { get; }

    protected THandler RequiredHandler =>
        Handler ?? throw new NullReferenceException($"{typeof(THandler).Name} is null");

    private void SetDialogHeader() => Dialog.HeaderLabel.Text = RequiredHandler.Event.Name ?? "";

    protected virtual void OnResetInternal() { }

    protected abstract void TrackDialogViewed(bool closed);

    protected abstract IDictionary<string, object?> AddResourceTransactionMetadata(
        int currentProgress,
        string? product,
        IDictionary<string, object?> metadata
    );

    protected abstract void LoadProducts();

    private DateTime GetEventEndTime() => RequiredHandler.Event.UtcEndAt;

    /// <summary>The widgets that come in one after another once the dialog is in.</summary>
    protected abstract IEnumerable<LxRollingSkuWidget> WidgetsWithIntros(T view);

    protected virtual void PrepareIntroAnimations(T view)
    {
        foreach (var widget in WidgetsWithIntros(view))
            widget.IntroAnimation.SetToBeginning();
    }

    protected virtual async Task PlayWidgetIntroAnimations(T view, CancellationToken cancellation)
    {
        foreach (var widget in WidgetsWithIntros(view).ToList())
            await widget.IntroAnimation.TryPlayAsync(0, cancellation);
    }

    protected virtual IEnumerable<LxRollingSkuWidget> GetWidgetsForCleanup(T view) => view.RollingSkuWidgets;

    /// <summary>
    /// Takes the claimed offer and plays what follows it. Answers whether the dialog stays for another claim, so that
    /// it takes taps again; a dialog that closes itself answers false.
    /// </summary>
    protected abstract Task<bool> PurchaseAndAnimate(THandler handler, T view);

    private async Task ProductPurchased()
    {
        var view = Dialog;
        if (Handler is not { } handler)
        {
            Logger.LogError($"Purchase processing failed due to the missing {typeof(THandler).Name}.");
            view.Interactable(true);
            return;
        }
        try
        {
            if (!await PurchaseAndAnimate(handler, view))
                return;
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Logger.LogError(e.Message);
        }
        if (Phase == VtStatePhase.Running)
            view.Interactable(true);
    }

    /// <summary>Binds the widgets to the cached offers and wires those the view gives back.</summary>
    protected abstract void UpdateSkusQueue(T view);

    protected override void OnReset()
    {
        CachedAnalyticsMetadata.Clear();
        CachedConfigs.Clear();
        CachedBundles.Clear();
        CachedProducts.Clear();
        PurchaseAnims.Clear();
        (OfferEndTimeUtc, LastSecondsRemaining, _shown) = (default, 0, false);
        OnResetInternal();
    }

    protected override void OnStart(VtState? previous)
    {
        try
        {
            App.AdManager?.BlockBanners = true;
            TrackDialogViewed(false);
            LoadProducts();
            SetDialogHeader();
            var view = Dialog;
            view.InfoButton.Clicked += _onDialogInfoClickedCached;
            OfferEndTimeUtc = GetEventEndTime();
            _shown = true;
            base.OnStart(previous);
            UpdateSkusQueue(view);
            PrepareIntroAnimations(view);
            UpdateTimeRemaining();
        }
        catch (Exception e)
        {
            Logger.LogError($"Couldn't show the {typeof(T).Name}: {e.Message}");
            if (_shown)
                CloseDialog(null, animate: false);
            else
                PopModal();
        }
    }

    protected override void OnStop(VtState? next)
    {
        var view = Dialog;
        view.InfoButton.Clicked -= _onDialogInfoClickedCached;
        RemoveWidgetListeners(view);
        TrackDialogViewed(true);
        App.AdManager?.BlockBanners = false;
        base.OnStop(next);
    }

    protected override void OnButtonClick(ButtonType buttonType)
    {
        if (buttonType != ButtonType.Cancel)
            throw new ArgumentOutOfRangeException(nameof(buttonType));
        CloseDialog(null, animate: true);
    }

    /// <summary>The view's own entrance, then the offers' one after another; only then does it take taps.</summary>
    protected override async Task TransitionInAsync()
    {
        CancelTransitionAnimation();
        Layers.PushDisplayState(GetDisplayState());
        var view = Dialog;
        view.Interactable(false);
        PlaySound(OpenSfx);
        var token = CreateTransitionAnimationToken();
        await view.InTransition.TryPlayAsync(0, token);
        await PlayWidgetIntroAnimations(view, token);
        if (token.IsCancellationRequested)
            return;
        view.Interactable(true);
        TransitionInFinished();
    }

    /// <summary>Adds an offer, its bundle and its price text to the cached lists; a bundle the product list lacks is
    /// left out, and the opening then fails rather than pair an offer with another's bundle.</summary>
    protected void EnqueueProduct(LxRollingSkuConfig offer)
    {
        CachedConfigs.Add(offer);
        if (!App.Configs.GetProductList().TryGetBundleConfig(offer.BundleId, out var bundle))
        {
            Logger.LogError($"Can't find config for bundle: {offer.BundleId}.");
            return;
        }
        CachedBundles.Add(bundle);
        var price = App.ProductPrices.GetPriceText(offer.BundleId);
        if (price is null)
            Logger.Log($"{offer.BundleId} product doesn't exist, assuming in-game bundle.");
        CachedProducts.Add(price);
    }

    /// <summary>Throws when an offer's bundle was missing, which would shift every later offer onto the wrong bundle.</summary>
    protected void EnsureEveryOfferHasItsBundle()
    {
        if (CachedBundles.Count != CachedConfigs.Count)
            throw new InvalidOperationException("an offer names a bundle that the product list lacks");
    }

    protected void WireWidgetListeners(IEnumerable<LxRollingSkuWidget> widgets)
    {
        foreach (var widget in widgets)
        {
            widget.ClaimButton.Clicked += _onClaimClickedCached;
            widget.BoxedInfoButton.Clicked += _onBoxInfoClickedCached;
            foreach (var panel in widget.MultiRewardsPanel.GetPanels())
            {
                var action = panel.Type switch
                {
                    CurrencyRewardType.Coins => null,
                    CurrencyRewardType.WildCard => _onWildCardClickedCached,
                    CurrencyRewardType.RemoveCard => _onRemoveCardClickedCached,
                    CurrencyRewardType.Randomizer => _onRandomizerClickedCached,
                    CurrencyRewardType.ShowBestWord => _onShowBestWordClickedCached,
                    var other => Unsupported(other),
                };
                if (action is null)
                    continue;
                panel.Button.Enabled = true;
                panel.Button.Clicked += action;
            }
        }

        Action? Unsupported(CurrencyRewardType type)
        {
            Logger.LogError($"Unsupported reward type: {type}");
            return null;
        }
    }

    protected void RemoveWidgetListeners(T view)
    {
        foreach (var widget in GetWidgetsForCleanup(view))
        {
            widget.ClaimButton.Clicked -= _onClaimClickedCached;
            widget.BoxedInfoButton.Clicked -= _onBoxInfoClickedCached;
            foreach (var panel in widget.MultiRewardsPanel.GetPanels())
            {
                panel.Button.RemoveAllListeners();
                panel.Button.Enabled = false;
            }
        }
    }

    /// <summary>The claim of the widget pressed; which one it is, is known from the button that took the press.</summary>
    protected abstract bool IsLocked(LxRollingSkuWidget widget);

    protected void OnClaimButtonClickedInternal() => OnClaimButtonClicked();

    protected virtual void OnClaimButtonClicked()
    {
        if (!IsListening() || PressedWidget() is not { } widget)
            return;
        if (IsLocked(widget))
        {
            LxAudioLocator.Sfx.PlaySfx(LxSoundId.ButtonClick);
            ToolTipLayer.Display(widget.ClaimButton, LockedText);
            widget.LockedClaimAnimation.TryPlay();
            return;
        }
        Dialog.Interactable(false);
        ProductPurchased().Forget();
    }

    /// <summary>Grants a bundle at once: with a price it is recorded in the history, without one it is a gift.</summary>
    protected void Grant(LxProductBundleConfig bundle, string? product, int progress)
    {
        CachedAnalyticsMetadata.Clear();
        AddResourceTransactionMetadata(progress, product, CachedAnalyticsMetadata);
        CachedAnalyticsMetadata["type"] = product is null ? "free" : "purchased";
        Player.ShopData.GrantItemsPurchased(
            bundle,
            postponeUpdate: false,
            product,
            AnalyticsTrackingKey,
            CachedAnalyticsMetadata
        );
        CoinsWidget.UpdateFromPlayerData();
        PlaySound(PurchaseSfx);
    }

    /// <summary>
    /// The fly-ups of a claimed offer, one per reward shown, each from its slot to a target over the widget and started
    /// a little after the one before.
    /// </summary>
    protected IEnumerable<Task> GetRewardsAnimations(
        T view,
        LxRollingSkuConfig offer,
        LxProductBundleConfig bundle,
        string? product,
        int widgetIndex
    )
    {
        var widget = view.RollingSkuWidgets[widgetIndex];
        var count = 0;
        switch (offer.BundleType)
        {
            case LxRollingSkuConfig.RewardType.Coins:
                if (bundle.RewardData.Length > 0)
                    yield return AnimateDoober(
                        widget.CoinsDoober,
                        widget.DooberTargets[0],
                        bundle.RewardData[0].Amount,
                        0
                    );
                yield break;
            case LxRollingSkuConfig.RewardType.Multi:
            case LxRollingSkuConfig.RewardType.Boxed:
                var boxed = offer.BundleType == LxRollingSkuConfig.RewardType.Boxed;
                var panels = boxed ? widget.BoxedRewardsPanel : widget.MultiRewardsPanel;
                foreach (var reward in bundle.RewardData)
                {
                    var type = reward.ContentType.ConvertToRewardType();
                    if (Target(widget, count) is not { } target)
                        yield break;
                    var panel = panels.GetPanels().FirstOrDefault(slot => slot.Type == type);
                    if (panel is null)
                        Logger.LogError($"Can't find doober for {type}.");
                    yield return panel is null
                        ? Task.CompletedTask
                        : AnimateDoober(panel.Doober, target, reward.Amount, widget.DoobersStaggerDelay * count);
                    count++;
                }
                // A portrait the player owned before the event is not shown: what replaces it flew with the rewards.
                if (
                    boxed
                    || widget is not LxThreeSkuWidget three
                    || !three.PortraitRewardPanel.Container.ActiveSelf
                    || !bundle.CollectableRewards.Any(reward => reward.CollectableType == CollectionType.Portraits)
                    || Target(widget, count) is not { } portraitTarget
                )
                    yield break;
                if (three.PortraitRewardPanel.Doober.Doobers.Count == 0)
                {
                    Logger.LogError("Can't find doober for portrait reward.");
                    yield return Task.CompletedTask;
                }
                else
                    yield return AnimateDoober(
                        three.PortraitRewardPanel.Doober,
                        portraitTarget,
                        1,
                        widget.DoobersStaggerDelay * count
                    );
                yield break;
            default:
                Logger.LogError($"{offer.BundleType} doesn't support doober animations.");
                yield break;
        }
    }

    /// <summary>One reward flies up, labelled with its amount.</summary>
    protected static Task AnimateDoober(DooberController doober, LxDooberTarget target, int amount, float delay)
    {
        if (doober.Doobers is not [var first, ..])
            return Task.CompletedTask;
        first.MovementAnimation.GetTarget<LxMoveToXY>()?.ResetPosition();
        first.Label.Text = $"+{amount}";
        doober.Prepare(target, 1);
        return doober.TryPlayAsync(delay);
    }

    private LxDooberTarget? Target(LxRollingSkuWidget widget, int count)
    {
        if (count >= widget.DooberTargets.Count)
        {
            Logger.LogError($"Widget {widget.Index} has no fly-up target for reward {count}.");
            return null;
        }
        var target = widget.DooberTargets[count];
        target.Node.SetActive(true);
        return target;
    }

    private void UpdateTimeRemaining()
    {
        var seconds = Math.Ceiling(App.ServerTime.GetRemainingTimeSpan(OfferEndTimeUtc).TotalSeconds);
        if (seconds < 0)
        {
            Dialog.TimerLabel.Text = "Ended";
            UpdateEnabled = false;
        }
        else if (seconds != LastSecondsRemaining)
        {
            Dialog.TimerLabel.Text = "Expires: " + Utilities.FormatTimePrettyWithDays((float)seconds);
            LastSecondsRemaining = seconds;
        }
    }

    private LxRollingSkuWidget? PressedWidget() => Button.LastPressed?.Node.GetInParents<LxRollingSkuWidget>();

    private void OnDialogInfoButtonClicked()
    {
        if (IsListening())
            ToolTipLayer.Display(Dialog.InfoButton, InfoText);
    }

    private void OnBoxInfoButtonClicked()
    {
        if (!IsListening() || PressedWidget() is not { } widget)
            return;
        var (bundle, _) = GetProductConfigs(widget.Index);
        if (bundle is not null)
            ToolTipLayer.Display(
                widget.BoxedInfoButton,
                [.. bundle.RewardData.Select(reward => new InventoryItem(reward))]
            );
    }

    private void OnWildCardClicked() => ShowTooltip(CurrencyRewardType.WildCard);

    private void OnRemoveCardClicked() => ShowTooltip(CurrencyRewardType.RemoveCard);

    private void OnRandomizerClicked() => ShowTooltip(CurrencyRewardType.Randomizer);

    private void OnShowBestWordClicked() => ShowTooltip(CurrencyRewardType.ShowBestWord);

    private void ShowTooltip(CurrencyRewardType rewardType)
    {
        if (IsListening() && Button.LastPressed is LxButton button && OfferBoosterTips.TextOf(rewardType) is { } text)
            ToolTipLayer.Display(button, text);
    }
}
