/*
 * Adapts the platform library to the interface through which LxRemoteConfigService queries. Each
 * query becomes one library command, and its answer is flattened into records, so the caller
 * handles none of the library's types. A document's text is loaded only when its delegate is
 * called.
 */
using Corvane.Basework;

namespace LexmoorSolitaire;

/// <summary>Gets the game's config layers through the platform library.</summary>
public sealed class LxPlatformRemoteConfigSource(BaseworkApp app) : ILxRemoteConfigSource
{
    public IReadOnlyList<string> Enrollments =>
        [.. app.Experiments.Enrollments.Select(e => $"{e.ExperimentId}:{e.TreatmentId}")];

    public async Task<LxRemoteQueryResult> QueryAsync(LxRemoteQuery query, CancellationToken ct)
    {
        var command = new CmdGetRemoteConfigs
        {
            Query = new Query(query.Name),
            RemoteTimeoutInMilliseconds = query.TimeoutMilliseconds,
            RemoteCancelIfTimeoutReached = true,
            Enroll = query.Enroll,
            FetchSegments = true,
            Parameters = query.Parameters.ToDictionary(pair => pair.Key, object? (pair) => pair.Value),
        };
        var result = await app.Execute(command, ct);
        // A cached or embedded answer still returns normally, but with IsServerData false, on
        // which LxRemoteConfigService fails the fetch. A missing hash becomes an empty string.
        return new LxRemoteQueryResult(
            result.Source == RemoteConfigSource.ServerData,
            result.QueryResult.QueryHash ?? "",
            result.QueryResult.ConfigDict.ToDictionary(
                config => config.Key,
                LxRemoteDocument? (config) => ToDocument(config.Value)
            )
        );
    }

    public Task ClearCacheAsync() => app.RemoteConfig.Cache.ClearCache();

    /// <summary>
    /// The enrollment flag tells only that the metadata has such a filter, even an empty one.
    /// </summary>
    private static LxRemoteDocument ToDocument(IRemoteConfig config) =>
        new(
            async ct => await config.LoadDataAsync(ct),
            config.Meta?.Filters?.Enrollments is not null,
            config.VariantId
        );
}
