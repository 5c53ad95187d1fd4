/*
 * Runs age checks and app-scoped config queries through injected collaborators, and keeps the last
 * accepted status in memory and in app storage. A check only returns the platform's answer; the
 * status changes when a verdict is reported, either by the app or by
 * VerifyAgeAutomaticallyReportStatus after its callback. Reports go through
 * ReportAgeStatusInternal, which tracks the event and then lets SaveStatus decide what to keep.
 * Disposal cancels running calls through a shared token source, and the disposed flag silences
 * their later events and reports.
 */
using Verdict = Corvane.Basework.AgeVerificationStatus;

namespace Corvane.Basework;

/// <summary>The library's entry point for age verification; it sends an analytics event for every stage.</summary>
public sealed class AgeVerificationService : IAgeVerificationService, IDisposable
{
    private const string StatusKey = "BWAgeVerificationStatus";

    private readonly IAgeVerificationManager _innerManager;
    private readonly IAppScopedRemoteConfigProvider _remoteConfigProvider;
    private readonly IAnalyticHelper _analyticHelper;
    /// <summary>
    /// Without a storage service the status lives only as long as this object.
    /// </summary>
    private readonly IStorageService? _storageService;
    private readonly CancellationTokenSource _disposalTokenSource = new();
    private bool _disposed;

    public AgeVerificationService(
        AgeVerificationServiceConfig config,
        IAnalyticsService analytics,
        IRemoteConfigService remoteConfig,
        IIdentityService identity,
        IJwtService jwt,
        IStorageService storage
    )
        : this(
            new AgeVerificationManager(config),
            new VariableInjectedRemoteConfigProvider(remoteConfig, identity, jwt),
            new AnalyticHelper(analytics, identity),
            storage
        ) { }

    public AgeVerificationService(
        IAgeVerificationManager innerManager,
        IAppScopedRemoteConfigProvider remoteConfigProvider,
        IAnalyticHelper analyticHelper,
        IStorageService? storageService = null
    )
    {
        ArgumentNullException.ThrowIfNull(innerManager);
        ArgumentNullException.ThrowIfNull(remoteConfigProvider);
        ArgumentNullException.ThrowIfNull(analyticHelper);
        (_innerManager, _remoteConfigProvider, _analyticHelper, _storageService) = (
            innerManager,
            remoteConfigProvider,
            analyticHelper,
            storageService
        );
        // Has to come after the assignments, because LoadStatus reads the storage field.
        Shielded.Run(LoadStatus);
    }

    public AgeVerificationStatusV2 AgeVerificationStatus { get; private set; }

    private IStorageHandle? Storage => _storageService?.GetStorageHandle(StorageScope.App);

    public void ReportAgeStatus(Verdict status, bool isClientAssumption, AnalyticDataDict? metadata = null) =>
        ReportAgeStatusInternal(status.ToV2Status(), isClientAssumption, metadata);

    /// <summary>Asks the store, and leaves the stored status as it is.</summary>
    public async Task<AgeVerificationResult> VerifyAge(
        int requiredMinAge,
        CancellationToken cancellationToken = default,
        int additionalMinAge1 = 0,
        int additionalMinAge2 = 0,
        AnalyticDataDict? metadata = null
    )
    {
        // Checked before the start event, so a disposed service leaves no start without a finish.
        if (_disposed)
            throw new ObjectDisposedException(null, "AgeVerificationService has been disposed.");
        _analyticHelper.TrackAgePromptStart(requiredMinAge, additionalMinAge1, additionalMinAge2, metadata);
        try
        {
            using var linked = LinkToDisposal(cancellationToken);
            var result = await _innerManager.VerifyAge(
                requiredMinAge,
                linked.Token,
                additionalMinAge1,
                additionalMinAge2
            );
            // A manager may ignore the token and still answer; this turns such a late answer into
            // a cancellation, so no success is tracked after the caller gave up or the service was
            // disposed.
            linked.Token.ThrowIfCancellationRequested();
            _analyticHelper.TrackAgePromptFinished(null, null, metadata);
            return result;
        }
        catch (Exception error) when (!_disposed)
        {
            // Cancellation by the caller is tracked here too, under its exception type name. After
            // disposal the filter does not match, and the error passes on without an event.
            _analyticHelper.TrackAgePromptFinished(error.GetType().Name, error.Message, metadata);
            throw;
        }
    }

    public async Task<Verdict> VerifyAgeAutomaticallyReportStatus(
        int requiredMinAge,
        Func<AgeVerificationResult, Verdict> onSuccess,
        Func<Exception, Verdict> onError,
        CancellationToken cancellationToken = default,
        int additionalMinAge1 = 0,
        int additionalMinAge2 = 0,
        AnalyticDataDict? metadata = null
    )
    {
        AgeVerificationResult result;
        try
        {
            result = await VerifyAge(requiredMinAge, cancellationToken, additionalMinAge1, additionalMinAge2, metadata);
        }
        catch (Exception error)
        {
            // Only the check itself is inside the try, so an exception from onSuccess does not
            // reach onError.
            var assumed = SafeCallback(() => onError(error));
            var reported = assumed.ToV2Status();
            // A verdict that is no real result is reported as ErrorCheckingAge, while the caller
            // still gets the verdict itself: unknown is reported as ErrorCheckingAge and returned
            // as unknown, but restricted is reported as Restricted.
            ReportAgeStatusInternal(
                reported.IsRealResult() ? reported : AgeVerificationStatusV2.ErrorCheckingAge,
                isClientAssumption: true,
                metadata
            );
            return assumed;
        }
        var status = SafeCallback(() => onSuccess(result));
        ReportAgeStatus(status, isClientAssumption: false, metadata);
        return status;
    }

    public async Task<IQueryResult> QueryAppScopedRemoteConfig(
        string? remoteConfigName,
        QueryParams queryParams,
        CancellationToken cancellationToken = default
    )
    {
        // The placeholder serves both as the name in the events and as the lookup key below, so a
        // query without a name normally ends as ConfigNotFound and still returns its result.
        var name = string.IsNullOrWhiteSpace(remoteConfigName) ? "(none)" : remoteConfigName;
        // Names the step in progress, so that a failure event tells whether the query, the lookup
        // or the loading went wrong.
        var stage = nameof(QueryAppScopedRemoteConfig);
        var found = false;
        IQueryResult? result = null;
        _analyticHelper.TrackRemoteConfigStart(name);
        try
        {
            using var linked = LinkToDisposal(cancellationToken);
            result = await _remoteConfigProvider.QueryAppScopedRemoteConfigAsync(queryParams, linked.Token);
            linked.Token.ThrowIfCancellationRequested();

            stage = "ProcessQueryResult";
            if (!result.ConfigDict.TryGetValue(name, out var config))
            {
                _analyticHelper.TrackRemoteConfigFinished(
                    name,
                    false,
                    null,
                    "ConfigNotFound",
                    $"Remote config '{name}' not found in query result",
                    stage
                );
                return result;
            }
            (found, stage) = (true, nameof(config.LoadDataAsync));
            _analyticHelper.TrackRemoteConfigFinished(name, true, await config.LoadDataAsync(linked.Token));
        }
        catch (Exception error)
        {
            if (!_disposed)
                _analyticHelper.TrackRemoteConfigFinished(
                    name,
                    found,
                    null,
                    error.GetType().Name,
                    error.Message,
                    stage
                );
            // Only a query that gave no result fails the call. Once there is a result, an error
            // while loading the named config is tracked and the caller still gets the result.
            if (result is null)
                throw;
        }
        return result;
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        // Set before cancelling, because Cancel can run waiting code at once, and the error
        // handlers there must already see the flag to stay silent.
        _disposed = true;
        _disposalTokenSource.Cancel();
        _disposalTokenSource.Dispose();
    }

    private static Verdict SafeCallback(Func<Verdict> callback) => Shielded.Get(callback, Verdict.unknown);

    /// <summary>
    /// The new source is cancelled by the caller's token or by disposal, whichever comes first. The
    /// calling method must dispose it, which releases its registrations on both tokens.
    /// </summary>
    private CancellationTokenSource LinkToDisposal(CancellationToken token) =>
        CancellationTokenSource.CreateLinkedTokenSource(_disposalTokenSource.Token, token);

    private void ReportAgeStatusInternal(
        AgeVerificationStatusV2 status,
        bool isClientAssumption,
        AnalyticDataDict? metadata
    )
    {
        // Logs instead of throwing, so a check that was cut short by disposal can still return its
        // verdict; nothing is tracked or stored.
        if (_disposed)
        {
            AgeLog.LogHandledException(new ObjectDisposedException(nameof(AgeVerificationService)));
            return;
        }
        // The event carries the status as reported, even when SaveStatus then keeps the older one.
        _analyticHelper.TrackAgePromptReported(status, isClientAssumption, metadata);
        SaveStatus(status);
    }

    private void LoadStatus()
    {
        // Minus one stands for no stored value. As it is also the number of ErrorCheckingAge, a
        // stored error is not restored, and the status stays NotChecked; undefined numbers are
        // ignored as well.
        var stored = (AgeVerificationStatusV2)(Storage?.GetInt(StatusKey, -1) ?? -1);
        if (stored >= 0 && Enum.IsDefined(stored))
            AgeVerificationStatus = stored;
    }

    // Nobody gets younger, so of two real results the less restrictive one stands.
    private void SaveStatus(AgeVerificationStatusV2 status)
    {
        // Relies on the enum's numbers rising with permission: Restricted (3) after Authorized (4)
        // is dropped, while Authorized after Restricted is taken. A status that is no real result
        // skips this check and replaces the cached one.
        if (status.IsRealResult() && status < AgeVerificationStatus)
        {
            AgeLog.LogWarning(
                $"[AgeVerification] New status '{status}' is more restrictive than cached '{AgeVerificationStatus}' — keeping cached value"
            );
            return;
        }
        // Memory comes first, so the new status holds for this session even if writing it fails.
        AgeVerificationStatus = status;
        Shielded.Run(() => Storage?.SetInt(StatusKey, (int)status));
    }
}
