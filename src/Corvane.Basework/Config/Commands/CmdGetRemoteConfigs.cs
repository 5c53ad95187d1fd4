namespace Corvane.Basework;

/// <summary>Gets a query's configs from the server, else from the cache, else none, and declares them in use.</summary>
public sealed class CmdGetRemoteConfigs(
    ICmdGetRemoteConfigsProcessor processor,
    CmdGetRemoteConfigsSettingsFactory settingsFactory
) : ICommand<IGetRemoteConfigsResult>
{
    public const int DEFAULT_TIMEOUT = 5000;
    public const bool DEFAULT_ENROLL = true;
    public const bool DEFAULT_FETCHSEGMENTS = true;
    public const RemoteConfigSource DEFAULT_SOURCES =
        RemoteConfigSource.Embedded | RemoteConfigSource.CachedData | RemoteConfigSource.ServerData;

    /// <summary>Takes this player's answer to a query of the same name, whatever its variables were.</summary>
    public static readonly CacheEntrySelectorDel DEFAULT_CACHE_ENTRY_SELECTOR = (current, entry, context) =>
    {
        var (stored, wanted) = (entry.QueryParams.Query, current.Query);
        return (stored.Name, stored.Bucket, entry.Identity, stored.AppVersion, stored.Platform)
            == (wanted.Name, wanted.Bucket, context.Identity.GetIdentity(), wanted.AppVersion, wanted.Platform);
    };

    public CmdGetRemoteConfigs()
        : this(new CmdGetRemoteConfigsProcessor(), new CmdGetRemoteConfigsSettingsFactory()) { }

    public static Query DEFAULT_QUERY => new("rc-default");
    public static EnrollParams DEFAULT_ENROLLPARAMS => new(Scope.AllScopes());

    public Query? Query { get; set; } = DEFAULT_QUERY;
    public EnrollParams? EnrollParams { get; set; } = DEFAULT_ENROLLPARAMS;
    public CacheEntrySelectorDel? CacheEntrySelector { get; set; } = DEFAULT_CACHE_ENTRY_SELECTOR;

    /// <summary>0 skips the server; -1 waits without limit.</summary>
    public int RemoteTimeoutInMilliseconds { get; set; } = DEFAULT_TIMEOUT;

    /// <summary>When off, a late request runs on, and its answer is cached for the next time.</summary>
    public bool RemoteCancelIfTimeoutReached { get; set; }
    public bool Enroll { get; set; } = DEFAULT_ENROLL;
    public bool FetchSegments { get; set; } = DEFAULT_FETCHSEGMENTS;
    public RemoteConfigSource Sources { get; set; } = DEFAULT_SOURCES;

    /// <summary>Added to the query's variables and to the enrolment's parameters.</summary>
    public Dictionary<string, object?> Parameters { get; set; } = [];
    public string? TeamId { get; set; }

    public bool EnrollAndFetchSegments
    {
        get => Enroll && FetchSegments;
        set => Enroll = FetchSegments = value;
    }

    public Task<IGetRemoteConfigsResult> Execute(ICommandManager manager, CancellationToken token) =>
        processor.Execute(manager, settingsFactory.CreateSettings(this, manager.Context), token);
}
