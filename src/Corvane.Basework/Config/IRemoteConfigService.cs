namespace Corvane.Basework;

/// <summary>Runs queries on the main thread, caches every answer, and knows which answers the app is using.</summary>
public interface IRemoteConfigService : IServiceContextInit
{
    event RemoteConfigsInUseChangedDelegate? RemoteConfigsInUseChanged;

    IRemoteConfigCache Cache { get; }
    string ReadyEndPoint { get; }

    /// <summary>Oldest first.</summary>
    IReadOnlyList<IQueryResult> RemoteConfigsInUse { get; }

    /// <summary>Queries as the player. It waits for a login and for the server without limit, so pass a token.</summary>
    Task<IQueryResult> QueryConfigs(QueryParams? queryParams, CancellationToken token = default);

    /// <summary>Queries as the app, which works before any login; it is not retried.</summary>
    Task<IQueryResult> QueryAppScopedConfigs(QueryParams? queryParams, CancellationToken token = default);

    /// <summary>Makes the answer's enrolments and segments the player's, and reports it. It never throws.</summary>
    void NotifyUsingConfigs(IQueryResult configs);

    internal Task<IQueryResult> QueryAppConfigs(QueryParams? queryParams, CancellationToken token = default) =>
        QueryAppScopedConfigs(queryParams, token);
}
