namespace LexmoorSolitaire;

/// <summary>The saved progress of the three-offer event.</summary>
public sealed class LxThreeSkuEventData : ISaveModel
{
    public string? EventId { get; set; }

    /// <summary>Also the index of the offer that can be claimed next.</summary>
    public int PurchasedCount { get; set; }
    public List<string>? ClaimedCollectableIDs { get; set; }

    /// <summary>When the dialog last opened by itself, in UTC.</summary>
    public DateTime CtaViewedAt { get; set; }
}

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
        if (IsComplete())
            return;
        if (collectablesAcquired.Count > 0)
            (Data.ClaimedCollectableIDs ??= []).AddRange(collectablesAcquired);
        Edit(data => data.PurchasedCount++);
    }

    public void RecordCtaViewed(DateTime time) => Edit(data => data.CtaViewedAt = time);

    public void ResetData() =>
        Edit(data =>
        {
            (data.EventId, data.PurchasedCount) = ("", 0);
            (data.ClaimedCollectableIDs, data.CtaViewedAt) = (null, DateTime.MinValue);
        });
}
