namespace Corvane.Basework;

/// <summary>Queues the file work off the main thread: one file's work in order, and the load with the directory to itself.</summary>
internal sealed class StorageAdapter(IFileStorage storage, IMultiChannelAsyncTaskQueue? queue = null) : IStorageAdapter
{
    public const string PrefixForCachedQuery = "_cache_.query.";
    public const string PrefixForCachedConfigInfo = "_cache_.config.";
    public const string PrefixForCachedConfigData = "_cache_.data.";
    public const string PrefixForTTL = "_cache_.ttl.";

    // One for the process, so that a new app's load waits for the last writes of the app before it.
    private static readonly MultiChannelAsyncTaskQueue SharedQueue = new();

    private readonly IMultiChannelAsyncTaskQueue _queue = queue ?? SharedQueue;
    private readonly StorageOps _ops = new(storage);

    // A key comes from the server, and must not steer the path.
    public static string GetDataFileName(IRemoteConfigKey key) =>
        PrefixForCachedConfigData + FileStorage.EscapeName(key.KeyToString());

    public static string GetInfoFileName(IRemoteConfigKey key) =>
        PrefixForCachedConfigInfo + FileStorage.EscapeName(key.KeyToString());

    public Task<StoredItems> LoadAsync(CancellationToken token) =>
        Enqueue(
            IMultiChannelAsyncTaskQueue.MutexChannel,
            "LoadAsync(Cache)",
            () => new Loader(storage, token).Load(),
            token
        );

    public Task SaveTtlDataAsync(CachedTtlModel ttlData, CancellationToken token) =>
        Enqueue(PrefixForTTL, "SaveTtlData", () => _ops.SaveTtlData(ttlData), token);

    public Task SaveCacheEntryAsync(CacheEntry entry, CancellationToken token) =>
        Enqueue(entry.UniqueId, "SaveCacheEntry:" + entry.UniqueId, () => _ops.SaveCacheEntry(entry), token);

    public Task SaveConfigDataAsync(CachedConfig config, string data, CancellationToken token)
    {
        var key = config.ConfigKey.KeyToString();
        return Enqueue(key, "SaveConfigData:" + key, () => _ops.SaveConfigData(config, data), token);
    }

    public Task<string> LoadConfigDataAsync(IRemoteConfigKey key, CancellationToken token) =>
        Enqueue(
            key.KeyToString(),
            "LoadConfigData:" + key.KeyToString(),
            () => storage.ReadAllText(GetDataFileName(key), ""),
            token
        );

    public Task DeleteAllAsync(CancellationToken token) =>
        Enqueue(IMultiChannelAsyncTaskQueue.MutexChannel, "DeleteAll", storage.DeleteAllFiles, token);

    private Task Enqueue(string channel, string name, Action work, CancellationToken token) =>
        _queue.EnqueueAsync(channel, () => Task.Run(work, token), name);

    private Task<T> Enqueue<T>(string channel, string name, Func<T> work, CancellationToken token) =>
        _queue.EnqueueAsync(channel, () => Task.Run(work, token), name);
}
