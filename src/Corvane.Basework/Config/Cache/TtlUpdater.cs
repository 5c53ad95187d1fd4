namespace Corvane.Basework;

/// <summary>Keeps the times at which answers and configs were last used.</summary>
internal static class TtlUpdater
{
    /// <summary>The time of an item that was thrown out, which no prune finds fresh until an answer uses it again.</summary>
    public const long Expired = 0;

    public static void UpdateTtlData(CacheEntry used, StoredItems items, long now)
    {
        var ttl = items.TTLData;
        ttl.Queries[used.UniqueId] = now;
        foreach (var key in used.ConfigReferences)
            ttl.ConfigKeysLastUpdated[key] = now;

        KeepOnly(ttl.ConfigKeysLastUpdated, items.Configs.Select(config => config.ConfigKey));
        KeepOnly(ttl.Queries, items.Queries.Select(entry => entry.UniqueId));
    }

    public static void ExpireConfig(IRemoteConfigKey config, CachedTtlModel ttl)
    {
        var key = RemoteConfigKey.Of(config);
        ttl.ConfigKeysLastUpdated[key] = Expired;
        ttl.ConfigKeysToDelete.Add(key);
    }

    private static void KeepOnly<T>(Dictionary<T, long> times, IEnumerable<T> held)
        where T : notnull
    {
        foreach (var stale in times.Keys.Except(held).ToList())
            times.Remove(stale);
    }
}
