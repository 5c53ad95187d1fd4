namespace Corvane.Basework;

/// <summary>The answers on disk, most recently used first. Reading it before it has loaded blocks the thread.</summary>
public interface IRemoteConfigCache : IServiceContextInit, IEnumerable<ICacheEntry>
{
    /// <summary>Raised after an answer was stored and after a clear.</summary>
    event Action? CacheUpdated;

    bool IsFullyLoaded { get; }

    Task<ICacheEntry> Cache(QueryParams? queryParams, QueryResult response, CancellationToken token = default);
    IEnumerable<IRemoteConfig> GetAllConfigs();

    /// <summary>Stops offering everything, until the server sends it again. The files go at the next start.</summary>
    Task ClearCache(CancellationToken token = default);
    Task ExpireConfig(IRemoteConfig config);
}
