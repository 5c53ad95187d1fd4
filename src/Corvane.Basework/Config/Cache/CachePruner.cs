namespace Corvane.Basework;

/// <summary>Marks what has outlived its time, and unmarks what has been used again. The next load deletes what is marked.</summary>
internal static class CachePruner
{
    public static void PruneCache(StoredItems items, long now, int timeToLiveDays)
    {
        var ttl = items.TTLData;
        // Configs first: an answer goes with any config of its own.
        foreach (var config in items.Configs)
            Mark(ttl.ConfigKeysToDelete, config.ConfigKey, IsExpired(ttl.LastUseOf(config), now, timeToLiveDays));
        foreach (var entry in items.Queries)
            Mark(
                ttl.QueryDeletions,
                entry.UniqueId,
                IsExpired(ttl.LastUseOf(entry), now, timeToLiveDays) || !AreConfigReferencesValid(entry, items)
            );
    }

    public static bool AreConfigReferencesValid(CacheEntry entry, StoredItems items) =>
        entry.ConfigReferences.All(key =>
            items.Configs.Contains(key) && !items.TTLData.ConfigKeysToDelete.Contains(key)
        );

    // A time in the future means that the clock was set back, and says nothing of the item's age.
    private static bool IsExpired(long lastUse, long now, int timeToLiveDays) =>
        lastUse == TtlUpdater.Expired || now < lastUse || now - lastUse > (Int128)timeToLiveDays * TimeSpan.TicksPerDay;

    private static void Mark<T>(HashSet<T> marks, T item, bool marked)
    {
        if (marked)
            marks.Add(item);
        else
            marks.Remove(item);
    }
}
