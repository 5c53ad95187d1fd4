using System.Diagnostics;
using Motor;

namespace Corvane.Basework;

public sealed partial class RemoteConfigCache
{
    /// <summary>
    /// Answers as soon as the entry is in memory. The renewed lifetimes are written afterwards, and the next operation
    /// on the cache waits for that write.
    /// </summary>
    public async Task<ICacheEntry> Cache(
        QueryParams? queryParams,
        QueryResult response,
        CancellationToken token = default
    )
    {
        AssertNotDisposed();
        var watch = Stopwatch.StartNew();
        var operations = _operations.Token;
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(operations, token);
        CacheEntry entry;
        Task recording;
        var turn = await WaitUntilCacheIsNotBusy(linked.Token);
        try
        {
            entry = await CacheOrUseExistingQuery(
                QueryParams.SanitizeQueryParams(queryParams, _config),
                response,
                linked.Token
            );
            // The caller's token is not passed on: the caller has its answer, and only a clear stops the write.
            recording = RecordUse(entry, operations);
            CoreLog.Log($"{LogPrefix}Cache of result finished in {watch.Elapsed.TotalMilliseconds}ms");
        }
        catch (Exception error)
        {
            turn.Dispose();
            var after = $"after {watch.Elapsed.TotalMilliseconds}ms";
            var outcome =
                error is OperationCanceledException
                    ? $"was cancelled {after}"
                    : $"failed {after} with error: {error.Message}";
            CoreLog.Log($"{LogPrefix}Cache of result {outcome}");
            throw;
        }
        ReleaseAfter(recording, turn).Forget();
        RaiseCacheUpdated();
        return entry;
    }

    // A cancelled write means a clear or the disposal came first, and a clear writes the lifetimes itself.
    private static async Task ReleaseAfter(Task recording, Turn turn)
    {
        using (turn)
            await recording;
    }

    private async Task RecordUse(CacheEntry entry, CancellationToken token)
    {
        var now = UtcTicks;
        TtlUpdater.UpdateTtlData(entry, _items, now);
        CachePruner.PruneCache(_items, now, _timeToLiveDays);
        _items.SortCachedQueries();
        try
        {
            await _storageAdapter.SaveTtlDataAsync(_items.TTLData, token);
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            // Logged where it happened. The answer itself is on disk, and merely ages from its creation.
        }
    }

    private async Task<CacheEntry> CacheOrUseExistingQuery(
        QueryParams queryParams,
        QueryResult response,
        CancellationToken token
    )
    {
        var same = _items.Queries.FindAll(entry =>
            entry.QueryHash == response.QueryHash && QueryParams.IsEquivalent(entry.QueryParams, queryParams)
        );
        if (same.Find(entry => entry.Identity == response.Identity) is { } own)
            return own;
        if (same is [var other, ..])
            return await Add(
                CacheEntry.Create(queryParams, response, other.ConfigReferences, other.Tags, UtcTicks),
                [],
                token
            );

        var variants = response.Configs.GetVariants(
            queryParams.Query.Bucket,
            logErrorOnMultipleVariantsForSingleConfig: true
        );
        var newConfigs = await CacheConfigs(variants.FindAll(variant => !_items.Configs.Contains(variant.Key)), token);
        var references = variants.ConvertAll(variant => variant.Key);
        return await Add(
            CacheEntry.Create(queryParams, response, references, CachedTags.Of(response.Configs), UtcTicks),
            newConfigs,
            token
        );
    }

    private async Task<CachedConfig[]> CacheConfigs(List<Variant> variants, CancellationToken token)
    {
        var saves = Task.WhenAll(variants.ConvertAll(variant => CacheConfig(variant, token)));
        for (var patience = new Patience(); !saves.IsCompleted; await FrameLoop.NextFrame(CancellationToken.None))
            patience.WarnEverySecond("CacheConfigs saving config data is taking a long time");
        return await saves;
    }

    private async Task<CachedConfig> CacheConfig(Variant variant, CancellationToken token)
    {
        var data =
            variant.Data
            ?? throw new InvalidOperationException(
                "trying to cache hash only config without corresponding config in cache"
            );
        var config = new CachedConfig(variant.Key, variant.MetaData, UtcTicks, variant.DataSize, variant.Overrides)
        {
            Version = CachedConfig.CURRENT_VERSION,
        };
        config.SetDataLoader(this);
        await _storageAdapter.SaveConfigDataAsync(config, data, token);
        return config;
    }

    // An answer and its configs appear together, and only once all of their files are written.
    private async Task<CacheEntry> Add(CacheEntry entry, CachedConfig[] newConfigs, CancellationToken token)
    {
        entry.SetCache(this);
        await _storageAdapter.SaveCacheEntryAsync(entry, token);
        _items.Queries.Insert(0, entry);
        foreach (var config in newConfigs)
            _items.Configs.Add(config);
        return entry;
    }
}
