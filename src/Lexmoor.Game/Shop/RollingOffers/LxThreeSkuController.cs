/*
 * Reads and changes the saved claims on behalf of the event handler, which calls ResetData and
 * then InitializeDataFromLiveEvent to tie the save to an event before claims are recorded.
 */
namespace LexmoorSolitaire;

/// <summary>Keeps which of the three offers have been claimed.</summary>
public sealed class LxThreeSkuController(LxPlayerDataController persist, LxThreeSkuEventData data)
    : LxSaveController<LxThreeSkuEventData>(persist, data)
{
    public const int MaxPurchases = 3;

    public IReadOnlyList<string>? ClaimedCollectableIDs => Data.ClaimedCollectableIDs;
    public DateTime CtaViewedAt => Data.CtaViewedAt;

    public string? GetEventId() => Data.EventId;

    public bool IsNotInitialized() => string.IsNullOrEmpty(Data.EventId);

    public void InitializeDataFromLiveEvent(string eventId) => Edit(data => data.EventId = eventId);

    public int GetPurchasedCount() => Data.PurchasedCount;

    public bool IsComplete() => Data.PurchasedCount >= MaxPurchases;

    public bool HasClaimedCollectableInEvent(string collectableId) =>
        ClaimedCollectableIDs?.Contains(collectableId) ?? false;

    public void RecordPurchase(IReadOnlyList<string> collectablesAcquired)
    {
        // A claim at a count of 3 changes neither the ids nor the count.
        if (IsComplete())
            return;
        // The list stays null until a claim brings a collectable.
        if (collectablesAcquired.Count > 0)
            (Data.ClaimedCollectableIDs ??= []).AddRange(collectablesAcquired);
        Edit(data => data.PurchasedCount++);
    }

    public void RecordCtaViewed(DateTime time) => Edit(data => data.CtaViewedAt = time);

    /// <summary>
    /// The empty id makes IsNotInitialized true again, and the minimum time makes the handler's
    /// 24-hour wait count as already over.
    /// </summary>
    public void ResetData() =>
        Edit(data =>
        {
            (data.EventId, data.PurchasedCount) = ("", 0);
            (data.ClaimedCollectableIDs, data.CtaViewedAt) = (null, DateTime.MinValue);
        });
}
