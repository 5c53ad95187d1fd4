namespace Corvane.Basework;

/// <summary>Everything that the cache holds in memory, what is marked for deletion included.</summary>
internal sealed class StoredItems
{
    public CachedTtlModel TTLData { get; init; } = new();
    public CachedConfigsHashSet Configs { get; } = [];
    public List<CacheEntry> Queries { get; private set; } = [];

    /// <summary>Puts the most recently used answer first.</summary>
    public void SortCachedQueries() => Queries = [.. Queries.OrderByDescending(TTLData.LastUseOf)];
}
