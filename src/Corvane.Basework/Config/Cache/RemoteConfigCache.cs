using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Motor;

namespace Corvane.Basework;

/// <summary>Owns the cached answers and configs: loaded once in the background, then changed one operation at a time.</summary>
public sealed partial class RemoteConfigCache
    : IRemoteConfigCache,
        IRemoteConfigCacheInternal,
        CachedConfig.IDataLoader,
        IDisposable
{
    private const string LogPrefix = "[RemoteConfig] ";

    private readonly int _timeToLiveDays;
    private readonly IStorageAdapter _storageAdapter;
    private readonly StartupConfig _config;
    private readonly CancellationTokenSource _disposal = new();

    // Cancelled by a clear as well as by disposal. The load does not run under it, or a clear would miss its files.
    private CancellationTokenSource _operations = new();
    private StoredItems _items = new();
    private bool _initializeCalled;
    private bool _cacheIsBusy;

    public RemoteConfigCache(IStorageService storage, int timeToLiveInDays, StartupConfig config)
        : this(timeToLiveInDays, new StorageAdapter(storage.GetStorageHandle(StorageScope.App).FileStorage!), config)
    { }

    internal RemoteConfigCache(int timeToLiveInDays, IStorageAdapter storageAdapter, StartupConfig config)
    {
        _timeToLiveDays = config.RemoteConfigConfig is { CacheTtlInDays: >= 0 and var days } ? days : timeToLiveInDays;
        (_storageAdapter, _config) = (storageAdapter, config);
        _cacheLoadTask = LoadCache(_disposal.Token);
    }

    public event Action? CacheUpdated;

    public bool IsFullyLoaded => _initializeCalled && _cacheLoadTask.IsCompleted;

    private static long UtcTicks => Time.UtcNow.Ticks;

    public void Initialize(IServiceContext context)
    {
        AssertNotDisposed();
        if (_initializeCalled)
            throw new InvalidOperationException("initialized was already called");
        _initializeCalled = true;
    }

    public IEnumerator<ICacheEntry> GetEnumerator()
    {
        var items = BlockUntilCacheLoaded();
        return items.Queries.FindAll(entry => !items.TTLData.QueryDeletions.Contains(entry.UniqueId)).GetEnumerator();
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public IEnumerable<IRemoteConfig> GetAllConfigs()
    {
        var items = BlockUntilCacheLoaded();
        return
        [
            .. items
                .Configs.Where(config => !items.TTLData.ConfigKeysToDelete.Contains(config.ConfigKey))
                .Select(WithTags),
        ];

        RemoteConfig WithTags(CachedConfig config) =>
            new(
                config,
                items
                    .Queries.Find(entry => entry.ConfigReferences.Contains(config.ConfigKey))
                    ?.Tags.GetValueOrDefault(config.ConfigKey.ConfigId)
            );
    }

    public async Task<string> LoadDataForConfigAsync(IRemoteConfigKey key, CancellationToken token = default)
    {
        if (!BlockUntilCacheLoaded().Configs.Contains(RemoteConfigKey.Of(key)))
            throw new KeyNotFoundException($"The config {key.KeyToString()} is not cached.");
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(_operations.Token, token);
        return await _storageAdapter.LoadConfigDataAsync(key, linked.Token);
    }

    public async Task ExpireConfig(IRemoteConfig config)
    {
        AssertNotDisposed();
        var token = _operations.Token;
        using var turn = await WaitUntilCacheIsNotBusy(token);
        TtlUpdater.ExpireConfig(config, _items.TTLData);
        await _storageAdapter.SaveTtlDataAsync(_items.TTLData, token);
    }

    public async Task ClearCache(CancellationToken token = default)
    {
        AssertNotDisposed();
        var interrupted = _operations;
        _operations = new CancellationTokenSource();
        interrupted.Cancel();

        using var linked = CancellationTokenSource.CreateLinkedTokenSource(_operations.Token, token);
        using (await WaitUntilCacheIsNotBusy(linked.Token))
        {
            // Marks all, and keeps the times: a store before the next load brings back whatever is still fresh.
            CachePruner.PruneCache(_items, UtcTicks, timeToLiveDays: -1);
            await _storageAdapter.SaveTtlDataAsync(_items.TTLData, linked.Token);
        }
        RaiseCacheUpdated();
    }

    /// <summary>Starts a clear whose failure, a cancellation included, is only logged.</summary>
    public void Clear() =>
        ClearCache()
            .ContinueWith(
                static clear =>
                    BWDebug.LogHandledException(
                        clear.Exception?.GetBaseException() ?? new TaskCanceledException(clear)
                    ),
                TaskContinuationOptions.NotOnRanToCompletion
            );

    public void Dispose()
    {
        _disposal.Cancel();
        _operations.Cancel();
    }

    bool IRemoteConfigCacheInternal.TryGetConfig(IRemoteConfigKey key, [NotNullWhen(true)] out CachedConfig? config) =>
        BlockUntilCacheLoaded().Configs.TryGetValue(RemoteConfigKey.Of(key), out config);

    long IRemoteConfigCacheInternal.GetLastUpdatedUtcTicksForCacheEntry(CacheEntry entry) =>
        _items.TTLData.LastUseOf(entry);

    private void AssertNotDisposed() =>
        BWDebug.Assert.RuntimeCondition(() => !_disposal.IsCancellationRequested, "the cache has been disposed");

    private void RaiseCacheUpdated() => Shielded.Run(() => CacheUpdated?.Invoke());

    /// <summary>Waits for the load and for the operation before; the cache is the caller's until the turn is disposed.</summary>
    private async Task<Turn> WaitUntilCacheIsNotBusy(CancellationToken token)
    {
        token.ThrowIfCancellationRequested();
        if (!IsFree())
        {
            CoreLog.Log(LogPrefix + "Waiting for cache to be not busy");
            var patience = new Patience();
            do
            {
                patience.WarnEverySecond(
                    $"Waiting for cache to be not busy, isFullyLoaded: {IsFullyLoaded}, isCacheBusy: {_cacheIsBusy}"
                );
                await FrameLoop.NextFrame(token);
                token.ThrowIfCancellationRequested();
            } while (!IsFree());
            CoreLog.Log(LogPrefix + "Cache is not longer busy");
        }
        _cacheIsBusy = true;
        return new Turn(this);

        bool IsFree() => IsFullyLoaded && !_cacheIsBusy;
    }

    private sealed class Turn(RemoteConfigCache cache) : IDisposable
    {
        public void Dispose() => cache._cacheIsBusy = false;
    }

    /// <summary>Complains once a second about a wait that should be short.</summary>
    private sealed class Patience
    {
        private double _nextLogTime = Time.RealElapsed + 1;

        public void WarnEverySecond(string message)
        {
            if (Time.RealElapsed <= _nextLogTime)
                return;
            CoreLog.LogWarning(LogPrefix + message);
            _nextLogTime = Time.RealElapsed + 1;
        }
    }
}
