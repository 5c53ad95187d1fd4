/*
 * Guards the collection event's save record: reads come straight from Data, and each change goes
 * through Edit. LxCollectionEventHandler checks the stored event id against the live event and,
 * when they differ, calls ResetData and then InitializeDataFromLiveEvent. Token amounts are stored
 * as given, so turning full batches into gift boxes is left to the caller.
 */
namespace LexmoorSolitaire;

/// <summary>Keeps the tokens of the collection event.</summary>
public sealed class LxCollectionEventDataController(LxPlayerDataController persist, LxCollectionEventData data)
    : LxSaveController<LxCollectionEventData>(persist, data)
{
    public string? GetEventId() => Data.EventId;

    public bool IsNotInitialized() => string.IsNullOrEmpty(Data.EventId);

    public void InitializeDataFromLiveEvent(string eventId, string collectionId) =>
        Edit(data => (data.EventId, data.CollectionId) = (eventId, collectionId));

    /// <summary>Pending tokens and the progress last seen carry over to the next event.</summary>
    public void ResetData() =>
        Edit(data =>
        {
            // The counter flag is cleared along with the tokens, so the next event can raise its
            // collection's event counter again.
            data.EventId = data.CollectionId = "";
            (data.TokensCollected, data.IsCollectionEventsCounterIncreased) = (0, false);
        });

    public int GetTokensCollected() => Data.TokensCollected;

    public void SetTokensCollected(int tokensCollected) => Edit(data => data.TokensCollected = tokensCollected);

    public int GetTokensPending() => Data.TokensPending;

    public void SetTokensPending(int tokens) => Edit(data => data.TokensPending = tokens);

    public bool IsCollectionCounterIncreased() => Data.IsCollectionEventsCounterIncreased;

    /// <summary>
    /// Stays set until ResetData; SubmitGameFinished checks it first, so several won levels count
    /// the event once.
    /// </summary>
    public void SetCollectionCounterIncreased() => Edit(data => data.IsCollectionEventsCounterIncreased = true);

    public (int GiftBoxesAvailable, int GiftBoxProgress) GetLastSeenGiftBoxProgress() =>
        (Data.LastSeenGiftBoxesAvailable, Data.LastSeenGiftBoxProgress);

    public void SetLastSeenGiftBoxProgress(int giftBoxesAvailable, int giftBoxProgress) =>
        Edit(data =>
            (data.LastSeenGiftBoxesAvailable, data.LastSeenGiftBoxProgress) = (giftBoxesAvailable, giftBoxProgress)
        );
}
