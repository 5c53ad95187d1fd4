/*
 * Expiry is checked only when a key is read: Get drops a stale entry then, and no timer sweeps the
 * rest.
 */
namespace LexmoorSolitaire;

/// <summary>Keeps values under text keys until they expire. Main thread only.</summary>
public sealed class MemoryCache<T>
    where T : class
{
    private readonly Dictionary<string, CacheItem> _cache = [];

    /// <summary>
    /// Overwrites any value already under the key, along with its expiry, and still answers true.
    /// </summary>
    public bool Add(string key, T value, DateTimeOffset expiration)
    {
        _cache[key] = new CacheItem(value, expiration);
        return true;
    }

    public T? Get(string key)
    {
        if (!_cache.TryGetValue(key, out var item))
            return null;
        if (item.Expiration >= Time.Provider.GetUtcNow())
            return item.Value;
        Remove(key);
        return null;
    }

    public bool Remove(string key) => _cache.Remove(key);

    private readonly record struct CacheItem(T Value, DateTimeOffset Expiration);
}
