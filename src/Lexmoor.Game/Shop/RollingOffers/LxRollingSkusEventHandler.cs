namespace LexmoorSolitaire;

/// <summary>Runs the rolling offers: a window of offers moving along an endless sequence, one claim at a time.</summary>
public sealed class LxRollingSkusEventHandler(
    ILxServerTime serverTime,
    LxLiveEvent eventData,
    LxRollingSkusEventConfig config,
    LxPlayerDataController playerData
) : LxBaseLiveEventHandler<LxRollingSkusEventConfig>(serverTime, playerData.EventDataController, eventData, config)
{
    public const string ScreenName = "6skulto";

    private readonly LxRollingSkusController _saveDataController = playerData.RollingSkusController;

    public override bool HasCTA => true;

    public override (VtState Dialog, object? EnterPayload) OpenDialog(VtState home, bool enrolledNow) =>
        (home.Get<LxStateHomeRollingSkusDialog>(), null);

    public override LxButton HomeButton(LxHomeView home) => home.RollingSkusWidget.Button;

    public override bool IsAvailableOffline() => true;

    public int GetCurrentSkuCounter() => _saveDataController.GetCurrentSkuCounter();

    /// <summary>The offers on show, the claimable one first.</summary>
    public IEnumerable<LxRollingSkuConfig> GetCurrentQueue()
    {
        var counter = GetCurrentSkuCounter();
        for (var k = 0; k < EventSpecificConfig.ItemsCount; k++)
            yield return GetBundleConfig(counter + k);
    }

    /// <summary>The offer at a place in the sequence: the queued ones first, then the looped ones over and over.</summary>
    /// <exception cref="InvalidOperationException">When the place names no offer.</exception>
    public LxRollingSkuConfig GetBundleConfig(int rollingIndex)
    {
        var queued = EventSpecificConfig.QueuedIds;
        var looped = EventSpecificConfig.LoopedIds;
        string id;
        if (rollingIndex < queued.Length)
            id = queued[rollingIndex];
        else if (looped.Length > 0)
            id = looped[(rollingIndex - queued.Length) % looped.Length];
        else
            throw new InvalidOperationException($"The rolling offers end before place {rollingIndex}.");
        return EventSpecificConfig.RollingSkusCollection.GetValueOrDefault(id)
            ?? throw new InvalidOperationException($"The rolling offers have no offer '{id}'.");
    }

    /// <summary>The offer that will enter the window when the first one is claimed.</summary>
    public LxRollingSkuConfig GetIncomingBundleConfig() =>
        GetBundleConfig(GetCurrentSkuCounter() + EventSpecificConfig.ItemsCount);

    /// <summary>Moves the window on by one after its first offer was claimed; answers the offer that came in.</summary>
    public LxRollingSkuConfig OnProductPurchased(int index)
    {
        var counter = GetCurrentSkuCounter();
        _saveDataController.UpdateCurrentSkuCounter(counter + 1);
        return GetBundleConfig(counter + EventSpecificConfig.ItemsCount);
    }

    public override bool IsComplete() => false;

    public override void DiscardEvent() => _saveDataController.ResetData();

    public override void TryReinitializeEventData()
    {
        if (IsSaveBoundToEvent(_saveDataController.GetEventId(), !_saveDataController.IsNotInitialized()))
            return;
        _saveDataController.ResetData();
        _saveDataController.InitializeDataFromLiveEvent(Event.EventId);
    }

    public override float IconProgress() => 0f;

    public override float CompletionPercentage() => 0f;

    public override bool HasRewardsToClaim() => false;

    public override int NumRewardsToClaim() => 0;
}
