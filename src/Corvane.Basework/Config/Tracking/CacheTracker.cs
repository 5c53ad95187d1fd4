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
        Cache(queryParams, response, new GroupOp(analytics), token);

    public async Task<ICacheEntry> Cache(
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

    public async Task ClearCache(CancellationToken token = default)
    {
        var operation = new GroupOp(analytics).TrackCacheClear();
        try
        {
            await innerCache.ClearCache(token);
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
