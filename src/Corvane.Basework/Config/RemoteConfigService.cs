/*
 * Runs a query in three steps: it cleans a copy of the parameters, sends them with the known
 * values drawn from the cache, and stores the answer, whose cache entry is what the caller gets.
 * Initialize must come before any query. Querying does not put an answer to use;
 * NotifyUsingConfigs does, by passing on its enrolments and segments, adding it to the in-use list
 * and raising the event. That list is also the memory against which later answers are compared.
 * Dispose cancels the queries still running through a token linked into each.
 */
namespace Corvane.Basework;

/// <summary>Sends queries with what the cache already knows, and hands out each answer as its cache entry.</summary>
public sealed class RemoteConfigService : IRemoteConfigService, IDisposable
{
    public const string NO_NAME_QUERY = "bw-remoteconfig-noname";

    private readonly EndpointTracker _endpoint;
    private readonly CacheTracker _cache;
    private readonly KnownValueGenerator _knownValueGenerator;
    private readonly IExperimentsService _experiments;
    private readonly ISegmentsService _segments;
    private readonly StartupConfig _config;
    private readonly IAnalyticsService? _analytics;
    /// <summary>
    /// True only if this service created the cache and so has to dispose it.
    /// </summary>
    private readonly bool _ownCache;
    private readonly CancellationTokenSource _disposal = new();
    private readonly List<IQueryResult> _remoteConfigsInUse = [];
    private bool _initialized;

    public RemoteConfigService(
        IStorageService storage,
        IJwtService jwt,
        INetworkServiceV2 network,
        IExperimentsService experiments,
        ISegmentsService segments,
        StartupConfig config,
        IAnalyticsService? analytics
    )
        : this(
            new RemoteConfigCache(storage, RemoteConfigConfig.DefaultCacheTtlInDays, config),
            jwt,
            network,
            experiments,
            segments,
            config,
            analytics
        ) => _ownCache = true;

    public RemoteConfigService(
        IRemoteConfigCache cache,
        IJwtService jwt,
        INetworkServiceV2 network,
        IExperimentsService experiments,
        ISegmentsService segments,
        StartupConfig config,
        IAnalyticsService? analytics
    )
    {
        _cache = new CacheTracker(cache, analytics);
        _endpoint = new EndpointTracker(new RemoteConfigEndpoint(jwt, network), analytics);
        _knownValueGenerator = new KnownValueGenerator(cache);
        (_experiments, _segments, _config, _analytics) = (experiments, segments, config, analytics);
    }

    public event RemoteConfigsInUseChangedDelegate? RemoteConfigsInUseChanged;

    public IRemoteConfigCache Cache => _cache;
    public string ReadyEndPoint => "/remote-config/ready";
    /// <summary>
    /// This is the live list, so it grows under a reader who holds on to it.
    /// </summary>
    public IReadOnlyList<IQueryResult> RemoteConfigsInUse => _remoteConfigsInUse;

    public void Initialize(IServiceContext context)
    {
        if (_initialized)
            throw new InvalidOperationException(ServiceContext.InitializedTwice);
        _cache.Initialize(context);
        // Set last, so that a failure in the cache's initialization leaves the service refusing
        // queries.
        _initialized = true;
    }

    public async Task<IQueryResult> QueryConfigs(QueryParams? queryParams, CancellationToken token = default)
    {
        AssertInitialized();
        var cleaned = QueryParams.SanitizeQueryParams(queryParams, _config);
        // Either the caller's token or disposal stops the query. After Dispose, reading the
        // disposed source's token throws ObjectDisposedException.
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(_disposal.Token, token);
        // Checked before tracking starts, so a call that was cancelled beforehand is not recorded
        // as an operation.
        linked.Token.ThrowIfCancellationRequested();

        var group = new GroupOp(_analytics);
        var operation = group.TrackQueryService(cleaned.ToJsonForAnalytics());
        try
        {
            // Inside the try, so that a call from the wrong thread is also recorded as a failure.
            SyncContextHelper.AssertIsOnMainThread();
            var request = await CreateRequest(cleaned, linked.Token);
            var answer = await _endpoint.Query(request, linked.Token, group, _config.RemoteConfigConfig.RetryPolicy);
            var entry = await _cache.Cache(cleaned, answer, group, linked.Token);
            // Only a tracked query is failed by a cancellation that came after its answer was stored.
            if (_analytics is not null)
                linked.Token.ThrowIfCancellationRequested();
            operation.Success(e => e.WithBuckets([RemoteConfigAnalytics.GetRevision(entry)]));
            return entry;
        }
        catch (Exception error) when (!_disposal.IsCancellationRequested)
        {
            // A cancellation by the caller is recorded as a failure too. Once disposal has begun
            // the filter lets the exception pass unrecorded, and the caller still receives it.
            operation.Failure(error);
            throw;
        }
    }

    public async Task<IQueryResult> QueryAppScopedConfigs(QueryParams? queryParams, CancellationToken token = default)
    {
        SyncContextHelper.AssertIsOnMainThread();
        AssertInitialized();
        var cleaned = QueryParams.SanitizeQueryParams(queryParams, _config);
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(_disposal.Token, token);
        var request = await CreateRequest(cleaned, linked.Token);
        linked.Token.ThrowIfCancellationRequested();
        // The inner await asks the server first; its answer is then stored under the same cleaned
        // parameters that the known values were drawn for.
        return await _cache.Cache(cleaned, await _endpoint.QueryApp(request, linked.Token), linked.Token);
    }

    public void NotifyUsingConfigs(IQueryResult configs) =>
        Shielded.Run(() =>
        {
            // Compares by reference: the same object is taken once, while another object with
            // equal content is taken as a new answer.
            if (_remoteConfigsInUse.Contains(configs, ReferenceEqualityComparer.Instance))
                return;
            RemoteConfigAnalytics.NotifyUsingConfigs(_analytics, configs, () => StartUsing(configs));
            RemoteConfigAnalytics.SendSnapshotEvent(_analytics, this);
        });

    public void Dispose()
    {
        // The cancelled flag doubles as the mark of disposal, which makes a second call harmless.
        if (_disposal.IsCancellationRequested)
            return;
        _endpoint.Dispose();
        if (_ownCache)
            _cache.Dispose();
        // Cancel has to precede Dispose, since a disposed source can't be cancelled.
        _disposal.Cancel();
        _disposal.Dispose();
    }

    private void AssertInitialized()
    {
        if (!_initialized)
            throw new InvalidOperationException("You must initialize the RemoteConfigService before calling the api.");
    }

    /// <summary>
    /// Without a fetch step, fetch stays null. A step with segments but no enrol parameters sends
    /// false, true and null.
    /// </summary>
    private async Task<EndpointQuery> CreateRequest(QueryParams cleaned, CancellationToken token) =>
        new(cleaned.Query)
        {
            fetch = cleaned.Fetch is { } step
                ? new(step.IncludeEnrollments, step.IncludeSegments, step.EnrollParams?.ToDictionary())
                : null,
            knownValues = await _knownValueGenerator.GenerateKnownValues(cleaned, token),
        };

    private void StartUsing(IQueryResult configs)
    {
        // A null list was not asked for and leaves the player's enrolments alone, but an empty one
        // counts as a list and can replace them.
        if (configs.Experiments is { } enrollments && IsNews(enrollments, answer => answer.Experiments, "enrollments"))
            _experiments.NotifyUsingEnrollments(enrollments, IExperimentsService.EnrollmentsChangeSource.RemoteConfig);
        if (configs.Segments is { } segments && IsNews(segments, answer => answer.Segments, "segments"))
            _segments.NotifyUsingSegments(segments, ISegmentsService.SegmentsChangeContext.RemoteConfig);
        // Added only after both IsNews checks, which would otherwise find this very answer as the
        // last one and see no change. The event follows, so handlers already find the answer in
        // the list.
        _remoteConfigsInUse.Add(configs);
        Shielded.InvokeEach(RemoteConfigsInUseChanged, handler => handler(new(configs)));
    }

    /// <summary>Whether a list differs from the last of its kind in use; replacing one in mid-run earns a warning.</summary>
    private bool IsNews(Array list, Func<IQueryResult, Array?> listOf, string kind)
    {
        // Skips answers without such a list: after answers with lists X, null, a new Y is compared
        // with X. The first list is news without a warning. Enrolments that came by another road
        // are not considered.
        if (_remoteConfigsInUse.Select(listOf).LastOrDefault(earlier => earlier is not null) is not { } last)
            return true;
        if (DictionaryEqualityComparer.IsArrayEquivalent(last, list, ignoreOrder: true))
            return false;
        CoreLog.LogWarning(
            $"you are modifying the {kind} by using a remote config with {kind} and {kind} have already been set"
        );
        return true;
    }
}
