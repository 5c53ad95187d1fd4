namespace LexmoorSolitaire;

/// <summary>
/// The running collection event: cards cleared in won levels become tokens, credited on the way home, and each full
/// batch of tokens a gift box of the event's collection. The boxes stay with the collection when the event ends.
/// </summary>
public sealed class LxCollectionEventHandler(
    ILxServerTime serverTime,
    LxLiveEvent eventData,
    ILxCollectionModel model,
    LxPlayerDataController playerData,
    LxCollectionsConfig collectionsConfig
) : LxBaseLiveEventHandler<LxCollectionConfig>(serverTime, playerData.EventDataController, eventData, model.Config)
{
    private static readonly VtLogger Logger = new(nameof(LxCollectionEventHandler));

    private readonly LxCollectionEventDataController _data = playerData.CollectionEventDataController;

    public ILxCollectionModel CollectionModel { get; } = model;
    public LxCollectionsConfig CollectionsConfig => collectionsConfig;

    /// <summary>The tutorial's free gift box has been filled during this run.</summary>
    public bool IsFtueGiftBoxFilled { get; private set; }
    public bool IsFtueGiftBoxOpened => CollectionModel.IsFtueGiftBoxOpened;
    public override bool HasCTA => true;

    public int GetTokensCollected() => _data.GetTokensCollected();

    public int GetTokensRequired() => CollectionModel.GetGiftBoxTokensRequirement();

    public int GetTokensPending() => _data.GetTokensPending();

    public int GetGiftBoxesAvailable() => CollectionModel.GetGiftBoxesAvailable();

    public void AddTokens(int tokensCount)
    {
        var total = GetTokensCollected() + tokensCount;
        if (total >= GetTokensRequired())
            total = CollectionModel.ConvertTokensToGiftBoxes(total).TokensRemains;
        _data.SetTokensCollected(total);
    }

    public void CollectTokensPending()
    {
        AddTokens(GetTokensPending());
        _data.SetTokensPending(0);
    }

    public LxGameCollectionModel CreateGameCollectionModel() =>
        new(EventSpecificConfig.ThemeBlueprint.Key, collectionsConfig.SpecialEventCards);

    /// <summary>A won level banks its event cards, and counts once towards the collection's events.</summary>
    public void SubmitGameFinished(LxGameCollectionModel gameCollectionModel)
    {
        if (gameCollectionModel.CollectionCardsCollected > 0)
            _data.SetTokensPending(GetTokensPending() + gameCollectionModel.CollectionCardsCollected);
        if (_data.IsCollectionCounterIncreased())
            return;
        CollectionModel.IncreaseCollectionEventCounter();
        _data.SetCollectionCounterIncreased();
    }

    /// <summary>Exactly the tokens that finish the box under way, so the tutorial's box is always one.</summary>
    public void FillFtueGiftBox()
    {
        var required = Math.Max(1, GetTokensRequired());
        AddTokens(required - GetTokensCollected() % required);
        IsFtueGiftBoxFilled = true;
    }

    public (
        int ProgressStart,
        int ProgressEnd,
        int ProgressRequired,
        int GiftBoxesStart,
        int GiftBoxesEnd
    ) GetGiftBoxProgressAnimationParameters()
    {
        var (boxesSeen, progressSeen) = _data.GetLastSeenGiftBoxProgress();
        return (progressSeen, GetTokensCollected(), GetTokensRequired(), boxesSeen, GetGiftBoxesAvailable());
    }

    public void SaveLastSeenGiftBoxProgress() =>
        _data.SetLastSeenGiftBoxProgress(GetGiftBoxesAvailable(), GetTokensCollected());

    public void ClearCollectionEventProgress()
    {
        _data.SetLastSeenGiftBoxProgress(0, 0);
        _data.SetTokensCollected(0);
    }

    /// <summary>A collection event has no end goal: its boxes can always be opened.</summary>
    public override bool IsComplete() => CompletionPercentage() >= 1;

    public override float CompletionPercentage() => 0;

    public override bool HasRewardsToClaim() => false;

    public override int NumRewardsToClaim() => GetGiftBoxesAvailable();

    public override float IconProgress() =>
        Math.Clamp((float)GetTokensCollected() / Math.Max(1, GetTokensRequired()), 0, 1);

    public override void DiscardEvent() => _data.ResetData();

    public override (VtState Dialog, object? EnterPayload) OpenDialog(VtState home, bool enrolledNow) =>
        (home.Get<LxStateHomeCollectionsEventDialog>(), null);

    /// <summary>Tokens still pending from a level of an earlier event are credited to this one.</summary>
    public override void TryReinitializeEventData()
    {
        if (IsSaveBoundToEvent(_data.GetEventId(), !_data.IsNotInitialized()))
            return;
        _data.ResetData();
        _data.InitializeDataFromLiveEvent(Event.EventId, CollectionModel.CollectionId);
    }
}
