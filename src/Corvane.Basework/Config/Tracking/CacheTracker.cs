using System.Collections;

namespace Corvane.Basework;

/// <summary>Passes everything on to the cache, and reports its stores and clears.</summary>
internal sealed class CacheTracker(IRemoteConfigCache innerCache, IAnalyticsService? analytics)
    : IRemoteConfigCache,
        IDisposable
{
    private bool _alreadyDisposed;

    public event Action? CacheUpdated
    {
        add => innerCache.CacheUpdated += value;
        remove => innerCache.CacheUpdated -= value;
    }

    public bool IsFullyLoaded => innerCache.IsFullyLoaded;

    public void Initialize(IServiceContext context) => innerCache.Initialize(context);

    public Task<ICacheEntry> Cache(QueryParams? queryParams, QueryResult response, CancellationToken token = default) =>
        Cache(queryParams, response, null, token);

    /// <summary>Stores the answer, reported under the group's id, or under an id of its own when there is no group.</summary>
    public Task<ICacheEntry> Cache(
        QueryParams? queryParams,
        QueryResult response,
        GroupOp? group,
        CancellationToken token
    ) =>
        // Without analytics nothing of the report is built, so nothing of it can fail the store.
        analytics is null
            ? innerCache.Cache(queryParams, response, token)
            : TrackedCache(queryParams, response, group ?? new GroupOp(analytics), token);

    private async Task<ICacheEntry> TrackedCache(
        QueryParams? queryParams,
        QueryResult response,
        GroupOp group,
        CancellationToken token
    )
    {
        var operation = group.TrackCacheCache(
            queryParams?.ToJsonForAnalytics(),
            RemoteConfigAnalytics.GetRevision(response)
        );
        try
        {
            var entry = await innerCache.Cache(queryParams, response, token);
            if (!_alreadyDisposed)
                operation.Success(e =>
                    e.WithConfigStatus(RemoteConfigAnalytics.GetConfigStatuses(innerCache.GetAllConfigs()))
                        .WithPlayerLists(response.Experiments?.Data, response.Segments?.Data)
                );
            return entry;
        }
        catch (Exception error) when (!_alreadyDisposed)
        {
            operation.Failure(error);
            throw;
        }
    }

    public Task ClearCache(CancellationToken token = default) =>
        analytics is null ? innerCache.ClearCache(token) : TrackedClearCache(analytics, token);

    private async Task TrackedClearCache(IAnalyticsService analytics, CancellationToken token)
    {
        // Each clear is an operation of its own. Its failure is reported even after disposal; its success is not.
        var operation = new GroupOp(analytics).TrackCacheClear();
        try
        {
            await innerCache.ClearCache(token);
            if (!_alreadyDisposed)
                operation.Success();
        }
        catch (Exception error)
        {
            operation.Failure(error);
            throw;
        }
    }

    public IEnumerable<IRemoteConfig> GetAllConfigs() => innerCache.GetAllConfigs();

    public Task ExpireConfig(IRemoteConfig config) => innerCache.ExpireConfig(config);

    public IEnumerator<ICacheEntry> GetEnumerator() => innerCache.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void Dispose()
    {
        _alreadyDisposed = true;
        (innerCache as IDisposable)?.Dispose();
    }
}
