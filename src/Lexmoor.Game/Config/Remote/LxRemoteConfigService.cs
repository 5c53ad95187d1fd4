/*
 * Runs one remote-config fetch from query to stage, and supplies the steps that the base class
 * calls around promotion. FetchConfigsAsync queries both layers, stages them if either hash
 * changed, then starts loading and sending the game server's documents in the background.
 * Promotion is a separate stage: OnWillPromote checks the staged files, and OnDidPromote has the
 * host reload its configs. The layers share _queryParams and _fileRefLookup, while _serverConfigs
 * keeps the last server documents loaded, so that they can be sent again.
 */
using Corvane.Basework;
using static Vantorra.VtRemoteConfigFetchResponse;

namespace LexmoorSolitaire;

/// <summary>Fetches the global and the experiment layer, stages them when either changed, and vets them before promotion.</summary>
public sealed partial class LxRemoteConfigService : VtRemoteConfigService
{
    /// <summary>
    /// Three minutes, given to each of the two queries; as they run side by side, the waits do not
    /// add up.
    /// </summary>
    private const int QueryTimeoutMilliseconds = 180_000;

    private readonly ILxRemoteConfigSource _source;
    private readonly ILxRemoteConfigHost _host;
    /// <summary>
    /// One dictionary, refilled by the host before each fetch and handed to both queries, so both
    /// layers are chosen by the same attributes.
    /// </summary>
    private readonly Dictionary<string, object> _queryParams = [];
    /// <summary>
    /// Keyed by type id, the form to which staging reduces a remote key. Ordered, so that listing
    /// and staging follow RegisteredDocuments.
    /// </summary>
    private readonly OrderedDictionary<string, VtConfigFileRef> _fileRefLookup = [];
    /// <summary>
    /// Null until a fetch has loaded both layers' server documents; a later load that fails leaves
    /// the earlier value in place.
    /// </summary>
    private LxServerConfigs? _serverConfigs;

    public LxRemoteConfigService(
        TimeSpan throttleTime,
        string env,
        ILxRemoteConfigSource source,
        ILxRemoteConfigHost host
    )
        : base(Folders, throttleTime)
    {
        (_source, _host) = (source, host);
        // Should two documents share a type id, the later one replaces the earlier.
        foreach (var fileRef in RegisteredDocuments)
            _fileRefLookup[fileRef.TypeId] = fileRef;
        Logger.Log($"Remote Config File Ref Table: (see below)\n{string.Join('\n', _fileRefLookup.Values)}\n");
        Logger.Log($"Remote Config Env: {env}");
    }

    /// <summary>Sends the server-side documents of the last successful fetch; true when the game server took them.</summary>
    public async Task<bool> SendServerConfigsAsync()
    {
        if (_serverConfigs is not null)
            return await _host.UpdatePlayerConfigDataAsync(_serverConfigs);

        Logger.Warn("Server config not fetched for user yet");
        return false;
    }

    /// <summary>For developers: drops every remote layer, and the platform library's stored files with them.</summary>
    public async Task ResetRemoteConfigDebug()
    {
        await DeleteAllAsync(skipPeerServiceCache: true);
        new VtFolder(PlayerPrefsStorageHandle.FileStorageBasePath, VtPathRoot.AbsolutePath).Delete(recursive: true);
    }

    /// <summary>
    /// Failures are returned as a result and not thrown. Cancellation is caught first, since the
    /// general handler would otherwise report it as an error.
    /// </summary>
    protected override async Task<VtRemoteConfigFetchResponse> FetchConfigsAsync(CancellationToken ct, VtLogger logger)
    {
        try
        {
            var (global, experiments) = await QueryBothLayersAsync(ct, logger);
            await StageIfChangedAsync(global, experiments, ct, logger);
            // Not awaited: a slow or refusing game server neither delays the fetch nor changes its
            // result. It runs even when nothing was staged, so the documents are sent after an
            // unchanged fetch too.
            CacheAndSendServerConfigsAsync(global, experiments).Forget();
            logger.Log(HasStaged ? "Finished (UPDATED)" : "Finished (unchanged)");
            return new(FetchResult.Success);
        }
        catch (OperationCanceledException cancelled)
        {
            logger.Log("FetchConfigsAsync cancelled");
            logger.Log("Finished (CANCELLED)");
            return new(FetchResult.Cancelled, cancelled.Message);
        }
        catch (Exception error)
        {
            // Being offline is an expected state, so it is logged more mildly: the library's
            // connection error as plain text, and a time-out as a warning if the application is
            // offline. The result is Error in each case.
            if (error is BwException { Name: BwNetworkErrorCodes.NET_CONNECTION_ERROR })
                logger.Log("FetchConfigsAsync  device is offline;\nBW threw NET_CONNECTION_ERROR");
            else if (error is TimeoutException && Application.IsOffline)
                logger.Warn(error.Message);
            else
                logger.LogError(error);
            logger.Log("Finished (ERROR)");
            return new(FetchResult.Error, error.Message);
        }
    }

    protected override void OnFetchInterrupted() { }

    protected override Task<bool> OnWillPromote(VtLogger logger) =>
        LxStagedConfigValidator.ValidateAsync(_fileRefLookup.Values, RootFolders, Logger.Create(nameof(OnWillPromote)));

    protected override Task OnDidPromote(VtLogger logger)
    {
        logger.Create(nameof(OnDidPromote)).Log("Clearing loaded configs");
        return _host.OnDidPromoteRemoteConfigs();
    }

    protected override Task DeletePeerServiceCacheAsync() => _source.ClearCacheAsync();

    /// <summary>
    /// Returns only if both answers came from the server. If global is fresh but experiments come
    /// from the cache, it throws, so that a stale answer is neither staged nor has its hash stored.
    /// </summary>
    private async Task<(LxRemoteQueryResult Global, LxRemoteQueryResult Experiments)> QueryBothLayersAsync(
        CancellationToken ct,
        VtLogger logger
    )
    {
        _host.UpdateQueryParams(_queryParams, logger);
        logger.Log("Request global configs");
        var globalQuery = _source.QueryAsync(
            new("query-global-configs", Enroll: false, QueryTimeoutMilliseconds, _queryParams),
            ct
        );
        logger.Log("Request experiment configs");
        var experimentsQuery = _source.QueryAsync(
            new("query-experiment-configs", Enroll: true, QueryTimeoutMilliseconds, _queryParams),
            ct
        );

        // When both fail, as they do offline, the second failure is no news.
        _ = experimentsQuery.ContinueWith(static query => query.Exception, TaskScheduler.Default);
        // Both queries are already running here, so awaiting them in turn costs only the time of
        // the slower one.
        var (global, experiments) = (await globalQuery, await experimentsQuery);
        if (global.IsServerData && experiments.IsServerData)
            return (global, experiments);

        logger.LogErrorDetails($"BW Combined Query timeout = {QueryTimeoutMilliseconds}");
        throw new TimeoutException("BW Combined Query timeout or failure.");
    }

    private async Task CacheAndSendServerConfigsAsync(LxRemoteQueryResult global, LxRemoteQueryResult experiments)
    {
        try
        {
            // Assigned before sending, so SendServerConfigsAsync can repeat the call later even if
            // this attempt fails.
            _serverConfigs = await LxServerConfigs.LoadAsync(global, experiments);
            await SendServerConfigsAsync();
        }
        catch (Exception)
        {
            // The game server refuses leaderboard requests while it lacks these, and they are sent again then.
        }
    }
}
