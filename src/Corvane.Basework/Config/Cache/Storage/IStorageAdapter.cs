namespace Corvane.Basework;

/// <summary>The cache's way to the disk.</summary>
internal interface IStorageAdapter
{
    Task<StoredItems> LoadAsync(CancellationToken token);
    Task SaveTtlDataAsync(CachedTtlModel ttlData, CancellationToken token);
    Task SaveCacheEntryAsync(CacheEntry entry, CancellationToken token);
    Task SaveConfigDataAsync(CachedConfig config, string data, CancellationToken token);

    /// <summary>Empty when the file is missing.</summary>
    Task<string> LoadConfigDataAsync(IRemoteConfigKey key, CancellationToken token);
    Task DeleteAllAsync(CancellationToken token);
}
