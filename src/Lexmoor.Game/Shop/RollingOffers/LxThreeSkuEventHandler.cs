namespace LexmoorSolitaire;

/// <summary>Runs the three-offer event: three offers claimed in order, in a look chosen by the event's theme.</summary>
public sealed class LxThreeSkuEventHandler(
    LxApp app,
    ILxServerTime serverTime,
    LxLiveEvent eventData,
    LxRollingSkusEventConfig config,
    LxPlayerDataController playerData
) : LxBaseLiveEventHandler<LxRollingSkusEventConfig>(serverTime, playerData.EventDataController, eventData, config)
{
    public const string ScreenName = "3skulto";
    public const int MaxSkus = 3;

    /// <summary>How long the dialog waits before it opens by itself again.</summary>
    private static readonly TimeSpan CtaInterval = TimeSpan.FromHours(24);

    private readonly LxThreeSkuController _saveDataController = playerData.ThreeSkuController;

    public LxRollingSkusTheme EventTheme => EventSpecificConfig.Theme;

    public IReadOnlyList<string>? ClaimedCollectableIDs => _saveDataController.ClaimedCollectableIDs;

    public override bool HasCTA => true;

    public override (VtState Dialog, object? EnterPayload) OpenDialog(VtState home, bool enrolledNow) =>
        (home.Get<LxStateHomeThreeSkusDialog>(), null);

    // Its widget is downloaded with the event's look, and is missing until then.
    public override LxButton? HomeButton(LxHomeView home) =>
        home.LiveEventButtonsManager.CurrentDynamic3SkuWidget?.Button;

    public override bool IsAvailableOffline() => true;

    public IEnumerable<LxRollingSkuConfig> GetAllSkus() =>
        EventSpecificConfig
            .QueuedIds.Take(MaxSkus)
            .Select(id =>
                EventSpecificConfig.RollingSkusCollection.GetValueOrDefault(id)
                ?? throw new InvalidOperationException($"The three offers have no offer '{id}'.")
            );

    public int GetPurchasedCount() => _saveDataController.GetPurchasedCount();

    /// <summary>The offer that can be claimed next.</summary>
    public int GetCurrentUnlockedIndex() => _saveDataController.GetPurchasedCount();

    public bool HasClaimedCollectableInEvent(string collectableId) =>
        _saveDataController.HasClaimedCollectableInEvent(collectableId);

    /// <summary>Records a claim, with the portraits that its grant is about to add.</summary>
    public void OnProductPurchased(LxProductBundleConfig bundle) =>
        _saveDataController.RecordPurchase(
            bundle
                .CollectableRewards.Where(reward => reward.IsRewardAbleToBeClaimed())
                .Select(reward => reward.CollectableId)
                .ToList()
        );

    public UILayerableId GetDialogId() =>
        EventTheme switch
        {
            LxRollingSkusTheme.Library => UILayerableId.RollingSkus3LibraryDialog,
            LxRollingSkusTheme.CincoDeMayo => UILayerableId.ThreeSkuCincoDeMayoDialog,
            _ => UILayerableId.RollingSkus3LanternDialog,
        };

    public override bool IsAvailable() =>
        app.NetworkStatus.IsReachable() && GetPurchasedCount() < MaxSkus && base.IsAvailable();

    /// <summary>Asking stamps the time, so that the dialog opens by itself at most once a day.</summary>
    public override bool ShouldShowCTA()
    {
        if (!IsAvailable())
            return false;
        var now = ServerTime.UtcNowAlwaysAvailable;
        var due =
            base.ShouldShowCTA()
            || Event.State == LxLiveEventState.Active && _saveDataController.CtaViewedAt + CtaInterval < now;
        if (due)
            _saveDataController.RecordCtaViewed(now);
        return due;
    }

    public override bool IsComplete() => _saveDataController.IsComplete();

    public override void DiscardEvent() => _saveDataController.ResetData();

    public override void TryReinitializeEventData()
    {
        if (IsSaveBoundToEvent(_saveDataController.GetEventId(), !_saveDataController.IsNotInitialized()))
            return;
        _saveDataController.ResetData();
        _saveDataController.InitializeDataFromLiveEvent(Event.EventId);
    }

    public override float IconProgress() => GetPurchasedCount() / (float)MaxSkus;

    public override float CompletionPercentage() => IconProgress();

    public override bool HasRewardsToClaim() => false;

    public override int NumRewardsToClaim() => 0;
}
