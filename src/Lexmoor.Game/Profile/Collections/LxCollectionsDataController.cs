/*
 * Reads and changes the saved state of each collection by its id, and the piece counts of items by
 * item id. Most getters go through Find and fall back to 0, false or null when there is no entry,
 * without creating one. Setters go through the private Edit, which creates a missing entry before
 * it applies the change. Pieces live in a separate dictionary, so resetting a collection leaves
 * the pieces of its items in place.
 */
namespace LexmoorSolitaire;

/// <summary>Keeps the progress of the collections. A collection has no entry until something is written for it.</summary>
public sealed class LxCollectionsDataController(LxPlayerDataController persist, LxCollectionsData data)
    : LxSaveController<LxCollectionsData>(persist, data)
{
    private static readonly VtLogger Logger = new(nameof(LxCollectionsDataController));

    /// <summary>
    /// The entry returned is the live saved object, not a copy. A save is queued here only when
    /// TryAdd really inserted a new entry; changes made to the returned object are not noticed by
    /// this method.
    /// </summary>
    public LxCollectionData GetOrAddCollectionData(string collectionId)
    {
        if (Data.Collections.TryAdd(collectionId, new()))
            QueueSave();
        return Data.Collections[collectionId];
    }

    /// <summary>
    /// Removes the whole entry, so gift boxes, duplicates, recent rewards, luck attempts and the
    /// encounter date all read as their defaults afterwards.
    /// </summary>
    public void ResetCollectionData(string collectionId) => Edit(data => data.Collections.Remove(collectionId));

    /// <summary>Writes the save at once, for what a player must keep even if the game ends a moment later.</summary>
    public void SaveNow() => Persist.SaveIfDirty();

    /// <summary>
    /// The id is checked before the lookup because a dictionary lookup throws on a null key; a null
    /// or empty id is logged and counts as 0 boxes.
    /// </summary>
    public int GetGiftBoxesAvailable(string collectionId) =>
        IsValid(collectionId) ? Find(collectionId)?.GiftBoxesAvailable ?? 0 : 0;

    /// <summary>
    /// Adds to the saved count, with no floor or cap: 3 boxes and an argument of 2 give 5, and a
    /// negative argument lowers the count.
    /// </summary>
    public void AddGiftBoxes(string collectionId, int giftBoxes) =>
        EditValid(collectionId, entry => entry.GiftBoxesAvailable += giftBoxes);

    public void SetGiftBoxesAvailable(string collectionId, int giftBoxesAvailable) =>
        EditValid(collectionId, entry => entry.GiftBoxesAvailable = giftBoxesAvailable);

    public int GetDuplicatesCollected(string collectionId) => Find(collectionId)?.DuplicatesCollected ?? 0;

    /// <summary>
    /// The change is relative and may be negative; the result is not held above zero here, so the
    /// caller must not take away more than there is.
    /// </summary>
    public void ChangeDuplicatesCollected(string collectionId, int diff) =>
        EditValid(collectionId, entry => entry.DuplicatesCollected += diff);

    public bool WasCollectionUpdated(string collectionId) => Find(collectionId) is { IsUpdated: true };

    /// <summary>
    /// An updated collection also counts as encountered. SetEncountered keeps an earlier date, so
    /// the timestamp matters only when this update is the first encounter.
    /// </summary>
    public void SetCollectionWasUpdated(string collectionId, long timestamp)
    {
        if (!IsValid(collectionId))
            return;
        Edit(collectionId, entry => entry.IsUpdated = true);
        SetEncountered(collectionId, timestamp);
    }

    public void ResetCollectionUpdatedStatus(string collectionId)
    {
        // Checking the flag first avoids an edit when there is nothing to clear, and keeps a
        // collection without an entry from getting one.
        if (IsValid(collectionId) && WasCollectionUpdated(collectionId))
            Edit(collectionId, entry => entry.IsUpdated = false);
    }

    public bool WasCollectionEncountered(string collectionId) => Find(collectionId) is { WasEncountered: true };

    public long GetCollectionStartDate(string collectionId) => Find(collectionId)?.StartDateTimestamp ?? 0;

    /// <summary>A collection keeps the date of its first encounter.</summary>
    public void SetEncountered(string collectionId, long timestamp)
    {
        if (!WasCollectionEncountered(collectionId))
            Edit(collectionId, entry => (entry.WasEncountered, entry.StartDateTimestamp) = (true, (int)timestamp));
    }

    /// <summary>
    /// Sets the date back to 0 along with the flag, so the next SetEncountered stores a fresh start
    /// date.
    /// </summary>
    public void ClearEncountered(string collectionId)
    {
        if (WasCollectionEncountered(collectionId))
            Edit(collectionId, entry => (entry.WasEncountered, entry.StartDateTimestamp) = (false, 0));
    }

    public void TrySetEncounteredByDefault(LxCollectionsConfig collectionsConfig, ILxServerTime serverTime)
    {
        // Read once before the loop, so the collections marked here share one start date. Those
        // already encountered keep theirs, and a repeated call changes nothing for them.
        var now = Utilities.EpochInSeconds(serverTime.UtcNowAlwaysAvailable);
        foreach (var (id, _) in collectionsConfig.Collections.Where(entry => entry.Value.IsEncounteredByDefault))
            SetEncountered(id, now);
    }

    public int GetCollectionEventsCounter(string collectionId) => Find(collectionId)?.CollectionEventsCounter ?? 0;

    public void SetCollectionEventsCounter(string collectionId, int eventsCounter) =>
        Edit(collectionId, entry => entry.CollectionEventsCounter = eventsCounter);

    public List<LxCollectionsRecentRewardData>? GetRecentRewards(string collectionId) =>
        Find(collectionId)?.RecentRewards;

    public void SetRecentRewards(string collectionId, List<LxCollectionsRecentRewardData> recentRewards) =>
        Edit(collectionId, entry => entry.RecentRewards = recentRewards);

    public int GetLuckSystemAttempts(string collectionId) => Find(collectionId)?.LuckSystem.AttemptsForNew ?? 0;

    public void SetLuckSystemAttempts(string collectionId, int luckSystemAttempts) =>
        Edit(collectionId, entry => entry.LuckSystem.AttemptsForNew = luckSystemAttempts);

    public int GetCollectionItemCount(string collectionItemId) =>
        Data.CollectionItems.GetValueOrDefault(collectionItemId)?.Count ?? 0;

    /// <summary>
    /// Replaces the item's whole entry with a new one that holds only this count; the count is
    /// absolute, not added to the old one.
    /// </summary>
    public void SetCollectionItemCount(string collectionItemId, int count) =>
        Edit(data => data.CollectionItems[collectionItemId] = new() { Count = count });

    /// <summary>Its pieces are forgotten: that it is owned is saved with the portraits or card backs.</summary>
    public void SetCollectionItemCollected(string collectionItemId) => ResetCollectionItemData(collectionItemId);

    public void ResetCollectionItemData(string collectionItemId) =>
        Edit(data => data.CollectionItems.Remove(collectionItemId));

    /// <summary>
    /// Logs the error itself, so callers only need to skip their work or return a default.
    /// </summary>
    private static bool IsValid(string? collectionId)
    {
        if (!string.IsNullOrEmpty(collectionId))
            return true;
        Logger.LogError("Collection Id must be correct string.");
        return false;
    }

    private void EditValid(string collectionId, Action<LxCollectionData> change)
    {
        if (IsValid(collectionId))
            Edit(collectionId, change);
    }

    private LxCollectionData? Find(string collectionId) => Data.Collections.GetValueOrDefault(collectionId);

    /// <summary>
    /// The entry is fetched inside the inherited Edit, so creating it and changing it happen in the
    /// same edit. The lambda ignores its argument because GetOrAddCollectionData reads the same
    /// Data.
    /// </summary>
    private void Edit(string collectionId, Action<LxCollectionData> change) =>
        Edit(_ => change(GetOrAddCollectionData(collectionId)));
}
