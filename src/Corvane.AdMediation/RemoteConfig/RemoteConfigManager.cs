/*
 * Keeps the last loaded set of remote documents and refreshes it through a single loop held in
 * _fetchTask. Monitor events and TryGetUpdatedConfigs lead to FetchRemoteConfigs, which raises
 * _pendingFetch and starts FetchLoop if none is running. The loop may first wait out a short
 * window; then QueryWhilePending asks the query command until no request is pending, and
 * LoadConfigs turns a changed answer into the new _lastResult. ConfigsChanged is raised when the
 * loop ends, not after each query.
 */
using System.Diagnostics.CodeAnalysis;
using Corvane.Basework;
using Motor;
using Newtonsoft.Json;

namespace Corvane.AdMediation;

/// <summary>Runs at most one fetch loop; requests that come while it runs cost one more query, however many they are.</summary>
public sealed class RemoteConfigManager : IRemoteConfigManager, IDisposable
{
    private const string AttributionKey = "bw.maxads.attribution";
    private const string LogPrefix = "RemoteConfigManager.FetchRemoteConfigs: ";
    private const int DefaultCoalescingWindowMs = 200;
    private const int MaxIdentityRetries = 2;

    private readonly int _coalescingWindowMs;
    private readonly IRemoteConfigMonitor _remoteConfigMonitor;
    private readonly IRemoteConfigQueryCommand _remoteConfigQueryCommand;
    private readonly IKeyValueStore _storageHandle;
    private readonly CancellationTokenSource _disposeCts = new();
    /// <summary>
    /// Replaced as a whole and not edited in place, so a caller can go on using the set it was
    /// given.
    /// </summary>
    private IReadOnlyDictionary<string, IRemoteConfigManager.RC>? _lastResult;
    private Task _fetchTask = Task.CompletedTask;
    private bool _hasAlreadyDoneInitialFetch;
    /// <summary>
    /// Raised by each request and lowered just before a query starts, so while it is up the running
    /// loop still owes a query.
    /// </summary>
    private bool _pendingFetch = true;

    public RemoteConfigManager(
        StartupConfig config,
        IExperimentsService experiments,
        ISegmentsService segments,
        IIdentityService identity,
        IRemoteConfigService remoteConfig,
        IAnalyticsService analytics,
        IStorageHandle storageHandle
    )
        : this(
            new RemoteConfigMonitor(remoteConfig, experiments, segments, identity, analytics),
            new RemoteConfigQueryCommand(
                config.AppVersion,
                config.AppPlatform,
                remoteConfig,
                experiments,
                segments,
                identity
            ),
            storageHandle
        ) { }

    public RemoteConfigManager(
        IRemoteConfigMonitor monitor,
        IRemoteConfigQueryCommand queryCommand,
        IKeyValueStore storageHandle,
        int coalescingWindowMs = DefaultCoalescingWindowMs
    )
    {
        _remoteConfigMonitor = monitor;
        _remoteConfigQueryCommand = queryCommand;
        _storageHandle = storageHandle;
        _coalescingWindowMs = Math.Max(0, coalescingWindowMs);
        monitor.ConfigsNeedRefresh += HandleConfigsNeedRefresh;
        monitor.AttributionChanged += HandleAttributionChanged;
    }

    public event Action? ConfigsChanged;

    public AttributionInfo? AttributionInfo { get; private set; }
    public bool IsFetching => !_fetchTask.IsCompleted;
    public bool RemoteConfigHasAlreadyBeenQueried => _remoteConfigMonitor.RemoteConfigHasAlreadyBeenQueried;
    private bool IsDisposed => _disposeCts.IsCancellationRequested;

    /// <summary>
    /// With nothing held yet, the null count differs from any number, so even an empty answer
    /// counts as a change and the lookup never meets a null set. Equal counts with every fetched id
    /// found also rule out removed documents: held {a, b} against fetched {a, c} fails on c.
    /// </summary>
    public static bool ShouldChangeConfigs(
        IReadOnlyDictionary<string, IRemoteConfigManager.RC>? current,
        [NotNullWhen(true)] IReadOnlyDictionary<string, IRemoteConfig>? fetched
    ) =>
        fetched is not null
        && (
            current?.Count != fetched.Count
            || fetched.Any(document =>
                !current.TryGetValue(document.Key, out var held) || held.Hash != document.Value.Hash
            )
        );

    public void SetVariable(string name, int value) => _remoteConfigQueryCommand.SetVariable(name, value);

    public bool TryGetConfigs([NotNullWhen(true)] out IReadOnlyDictionary<string, IRemoteConfigManager.RC>? configs) =>
        (configs = _lastResult) is not null;

    public async Task<IReadOnlyDictionary<string, IRemoteConfigManager.RC>?> TryGetUpdatedConfigs(
        CancellationToken token
    )
    {
        token.ThrowIfCancellationRequested();
        // A loop that still owes a query will cover this request, so it is joined. If its query is
        // already under way, FetchRemoteConfigs asks for one more, since that answer may be out of
        // date.
        var fetch = _pendingFetch && IsFetching ? _fetchTask : FetchRemoteConfigs(coalesce: false);
        // WhenAny keeps a failure of the loop from this caller.
        await Task.WhenAny(fetch).WaitAsync(token);
        return _lastResult;
    }

    public Task FetchRemoteConfigs(bool coalesce)
    {
        BWDebugAds.Log(LogPrefix + "called");
        _pendingFetch = true;
        // A running loop picks up the raised flag by itself, and then the coalesce argument has no
        // effect.
        if (!IsFetching)
            _fetchTask = FetchLoop(coalesce);
        return _fetchTask;
    }

    public void Dispose()
    {
        _remoteConfigMonitor.ConfigsNeedRefresh -= HandleConfigsNeedRefresh;
        _remoteConfigMonitor.AttributionChanged -= HandleAttributionChanged;
        // Cancelling also marks the manager as disposed, because IsDisposed reads this token
        // source.
        _disposeCts.Cancel();
    }

    private async Task FetchLoop(bool coalesce)
    {
        BWDebugAds.Log(LogPrefix + "loop starting");
        _hasAlreadyDoneInitialFetch = true;
        var before = _lastResult;
        var whenDisposed = "disposed during coalescing window";
        try
        {
            // The flag stays up during the wait, so a burst of refresh events within the window
            // ends in one query.
            if (coalesce && _coalescingWindowMs > 0)
                await Task.Delay(TimeSpan.FromMilliseconds(_coalescingWindowMs), Time.Provider, _disposeCts.Token);
            whenDisposed = "disposed, aborting fetch";
            await QueryWhilePending();
        }
        catch (OperationCanceledException) when (IsDisposed)
        {
            BWDebugAds.Log(LogPrefix + whenDisposed);
            return;
        }
        BWDebugAds.Log(LogPrefix + "loop stopping");
        // Compared by reference: an unchanged answer leaves the same object in place, and then no
        // event is raised.
        if (_lastResult != before)
            Shielded.InvokeEach(ConfigsChanged, handler => handler());
    }

    private async Task QueryWhilePending()
    {
        var identityRetries = 0;
        while (_pendingFetch && !IsDisposed)
        {
            // Lowered before the await, so that a request made during the query raises it again
            // and gets another pass; lowering it afterwards would lose that request.
            _pendingFetch = false;
            AttributionInfo ??= LoadAttribution();
            try
            {
                var fetched = await _remoteConfigQueryCommand.TryQueryConfigs(AttributionInfo, _disposeCts.Token);
                if (ShouldChangeConfigs(_lastResult, fetched))
                    _lastResult = await LoadConfigs(fetched);
            }
            catch (JwtServiceExceptions.PlayerIdentityChangedException)
            {
                // The count is compared before it grows, so the first two identity changes lead to
                // a retry and the third ends the loop. A successful pass in between does not reset
                // it.
                if (identityRetries++ == MaxIdentityRetries)
                {
                    BWDebugAds.LogError(LogPrefix + "reached max retries for player identity changes, aborting fetch");
                    return;
                }
                BWDebugAds.LogWarning(
                    LogPrefix + "Player identity changed during fetch, will retry fetch with new identity"
                );
                _pendingFetch = true;
            }
        }
    }

    private static async Task<Dictionary<string, IRemoteConfigManager.RC>> LoadConfigs(
        IReadOnlyDictionary<string, IRemoteConfig> documents
    )
    {
        Dictionary<string, IRemoteConfigManager.RC> loaded = new(documents.Count);
        foreach (var (id, document) in documents)
        {
            try
            {
                // A document that fails to load is left out and the others are kept. The held set
                // is then smaller than the fetched one, so the next successful query sees a
                // difference and loads them all again.
                loaded[id] = new(await document.LoadDataAsync(), document.Hash);
            }
            catch (Exception error)
            {
                BWDebugAds.LogHandledException(error);
            }
        }
        return loaded;
    }

    private AttributionInfo? LoadAttribution()
    {
        try
        {
            return JsonConvert.DeserializeObject<AttributionInfo>(_storageHandle.GetString(AttributionKey));
        }
        catch (Exception error)
        {
            BWDebugAds.LogHandledException(error);
            // Stored text that cannot be read is deleted, so it does not fail again on the next
            // pass or run.
            _storageHandle.DeleteKey(AttributionKey);
            return null;
        }
    }

    private void HandleConfigsNeedRefresh() => FetchRemoteConfigs(coalesce: true).Forget();

    private void HandleAttributionChanged(AttributionInfo info)
    {
        AttributionInfo = info;
        _storageHandle.SetString(AttributionKey, JsonConvert.SerializeObject(info));
        // Before the first fetch it is enough to store the value, because that fetch will send it;
        // later a new query is needed.
        if (_hasAlreadyDoneInitialFetch)
            HandleConfigsNeedRefresh();
    }
}
