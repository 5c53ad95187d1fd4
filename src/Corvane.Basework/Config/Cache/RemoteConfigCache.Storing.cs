using System.Diagnostics;
using Motor;

namespace Corvane.Basework;

public sealed partial class RemoteConfigCache
{
    /// <summary>Stores an answer, renews the lifetimes of what it uses, and writes them before it returns the entry.</summary>
    public async Task<ICacheEntry> Cache(
        QueryParams? queryParams,
        QueryResult response,
        CancellationToken token = default
    )
    {
        AssertNotDisposed();
        var watch = Stopwatch.StartNew();
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(_operations.Token, token);
        CacheEntry entry;
        using (await WaitUntilCacheIsNotBusy(linked.Token))
        {
            try
            {
                entry = await CacheOrUseExistingQuery(
                    QueryParams.SanitizeQueryParams(queryParams, _config),
                    response,
                    linked.Token
                );
                var now = UtcTicks;
                TtlUpdater.UpdateTtlData(entry, _items, now);
                CachePruner.PruneCache(_items, now, _timeToLiveDays);
                _items.SortCachedQueries();
                await _storageAdapter.SaveTtlDataAsync(_items.TTLData, linked.Token);
                CoreLog.Log($"{LogPrefix}Cache of result finished in {watch.Elapsed.TotalMilliseconds}ms");
            }
            catch (Exception error)
            {
                var after = $"after {watch.Elapsed.TotalMilliseconds}ms";
                var outcome =
                    error is OperationCanceledException
                        ? $"was cancelled {after}"
                        : $"failed {after} with error: {error.Message}";
                CoreLog.Log($"{LogPrefix}Cache of result {outcome}");
                throw;
            }
        }
        RaiseCacheUpdated();
        return entry;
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

    /// <summary>
    /// Writes the configs that are new to the cache side by side. A hash-only variant of a config that the cache
    /// lacks ends it at once: the variants after it are not written, and the writes already begun run on alone.
    /// </summary>
    private async Task<CachedConfig[]> CacheConfigs(List<Variant> variants, CancellationToken token)
    {
        var started = new List<Task<CachedConfig>>();
        foreach (var variant in variants)
        {
            var data =
                variant.Data
                ?? throw new InvalidOperationException(
                    "trying to cache hash only config without corresponding config in cache"
                );
            started.Add(CacheConfig(variant, data, token));
        }
        var saves = Task.WhenAll(started);
        for (var patience = new Patience(); !saves.IsCompleted; await FrameLoop.NextFrame(CancellationToken.None))
            patience.WarnEverySecond("CacheConfigs saving config data is taking a long time");
        return await saves;
    }

    private async Task<CachedConfig> CacheConfig(Variant variant, string data, CancellationToken token)
    {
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
