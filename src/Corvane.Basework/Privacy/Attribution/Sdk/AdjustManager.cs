using Lexmoor.Services;

namespace Corvane.Basework;

/// <summary>Tells the attribution SDK who the player is, and tells identity and analytics what the SDK found.</summary>
internal sealed class AdjustManager : IAdjustManager
{
    private const string ProviderName = "localAttribution";
    private const string DeviceIdType = "attributionId";

    private readonly IIdentityService _identityService;
    private readonly IAnalyticsService _analyticsService;
    private readonly AdjustManagerSingleton _sdk;
    private readonly IJwtService _jwtService;
    private readonly AdjustExtensionsConfig _config;
    private readonly AdjustGlobalCallbackParameters _globalParameters;
    private readonly Queue<Action> _deferredActions = [];
    private string? _previousPlayerId;
    private bool _disposed;

    public AdjustManager(
        IIdentityService identityService,
        IAnalyticsService analyticsService,
        IJwtService jwtService,
        AdjustExtensionsConfig config
    )
        : this(identityService, analyticsService, AdjustManagerSingleton.Instance, jwtService, config) { }

    /// <summary>Refuses a missing collaborator at once, rather than failing later in the middle of a start.</summary>
    public AdjustManager(
        IIdentityService identityService,
        IAnalyticsService analyticsService,
        AdjustManagerSingleton adjustManagerSingleton,
        IJwtService jwtService,
        AdjustExtensionsConfig config
    )
    {
        ArgumentNullException.ThrowIfNull(identityService);
        ArgumentNullException.ThrowIfNull(analyticsService);
        ArgumentNullException.ThrowIfNull(adjustManagerSingleton);
        ArgumentNullException.ThrowIfNull(jwtService);
        ArgumentNullException.ThrowIfNull(config);
        (_identityService, _analyticsService, _sdk, _jwtService, _config) = (
            identityService,
            analyticsService,
            adjustManagerSingleton,
            jwtService,
            config
        );
        _globalParameters = new(adjustManagerSingleton.AdjustConnector);
    }

    public IAnalyticsService AnalyticsService => _analyticsService;

    public void InitSdk(IAdjustConnector.Config adjustConfig)
    {
        _identityService.PlayerIdChanged += OnPlayerIdChanged;
        _sdk.AttributionChanged = AttributionChanged;
        SetPlayer(_jwtService.AccessToken?.PlayerId);
        _sdk.InitSdk(adjustConfig, _identityService.InstallId);
        RunDeferredActions();
        _ = Shielded.RunAsync<ObjectDisposedException>(RecordAdjustIdentifiers);
    }

    /// <summary>Sends the event once the SDK has started.</summary>
    public void Track(string eventToken, params IEnumerable<(string Key, string Value)> parameters)
    {
        _deferredActions.Enqueue(() => _sdk.AdjustConnector.Track(eventToken, parameters));
        if (_sdk.IsInitialized)
            RunDeferredActions();
    }

    public Task<AttStatus> RequestAppTrackingAuthorization(CancellationToken cancellationToken) =>
        _sdk.RequestAppTrackingAuthorization(cancellationToken);

    public AttStatus GetAppTrackingAuthorizationStatus() => _sdk.GetAppTrackingAuthorizationStatus();

    public void EnableCoppaComplianceInDelay() => _sdk.AdjustConnector.EnableCoppaComplianceInDelay();

    public void EndFirstSessionDelay() => _sdk.AdjustConnector.EndFirstSessionDelay();

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _identityService.PlayerIdChanged -= OnPlayerIdChanged;
        _sdk.AttributionChanged = null;
    }

    private void RunDeferredActions()
    {
        while (!_disposed && _deferredActions.TryDequeue(out var action))
            action();
    }

    private void OnPlayerIdChanged(AccessTokenChangeSource source, string? previousPlayerId, string? playerId)
    {
        if (!_disposed)
            SetPlayer(playerId);
    }

    private void SetPlayer(string? playerId)
    {
        _globalParameters.UserId = playerId;
        TrackPlayerIdSet(playerId, _jwtService.AccessToken?.PlayerCreatedAt);
    }

    private void TrackPlayerIdSet(string? newPlayerId, DateTime? playerCreatedAt)
    {
        if (string.IsNullOrWhiteSpace(_config.bwPlayerIdSetEventToken))
        {
            CoreLog.LogWarning(
                "AdjustExtensionsConfig.bwPlayerIdSetEventToken is not set. Cannot track player ID set event."
            );
            return;
        }
        List<(string, string)> parameters =
        [
            (AdjustGlobalCallbackParameters.UserIdKey, OrNull(newPlayerId)),
            ("prevUserId", OrNull(_previousPlayerId)),
        ];
        if (playerCreatedAt is { } createdAt)
            parameters.Add(("bwCreationDate", createdAt.ToString("o")));
        Track(_config.bwPlayerIdSetEventToken, parameters);
        _previousPlayerId = newPlayerId;

        static string OrNull(string? id) => string.IsNullOrWhiteSpace(id) ? "null" : id;
    }

    private async Task RecordAdjustIdentifiers()
    {
        var deviceId = await _sdk.GetAdjustId();
        if (_disposed)
            return;
        _identityService.ExternalIdentifiers.AddIdentifier(DeviceIdType, deviceId, isPii: true);

        var (type, value) = await _sdk.GetPlatformAdvertisingId();
        if (string.IsNullOrEmpty(value))
        {
            CoreLog.LogWarning("AdjustManager.RecordAdjustIdentifiers - Platform advertising ID not available");
            return;
        }
        _identityService.ExternalIdentifiers.AddIdentifier(type, value, isPii: true);
        CoreLog.Log($"AdjustManager.RecordAdjustIdentifiers - Added {type}: {value}");
    }

    private void AttributionChanged(AttributionRecord? record)
    {
        if (_disposed)
            return;
        if (record is null)
            CoreLog.LogWarning("AdjustManager.AttributionChanged: attribution is null");
        else
            _ = Shielded.RunAsync<OperationCanceledException>(() => TrackAttribution(record));
    }

    private async Task TrackAttribution(AttributionRecord record)
    {
        CoreLog.Log("AdjustManager.AttributionChanged: " + record.Network);
        var sdkVersion = await _sdk.GetSdkVersion();
        var deviceId = await _sdk.GetAdjustId();
        _analyticsService.Track(
            AttributionEventBuilder
                .Create(ProviderName)
                .WithMmpId(deviceId)
                .WithMmpSdkVersion(sdkVersion)
                .WithAttrAdGroup(record.AdGroup)
                .WithAttrCreative(record.Creative)
                .WithAttrNetwork(record.Network)
                .WithAttrCampaign(record.Campaign)
                .WithAttrClickLabel(record.ClickLabel)
                .WithAttrCostAmount(record.CostAmount)
                .WithAttrCostCurrency(record.CostCurrency)
                .WithAttrCostType(record.CostType)
                .WithAttrTrackerName(record.TrackerName)
                .WithAttrTrackerToken(record.TrackerToken)
                .WithAttrFbInstallReferrer(record.SocialInstallReferrer)
                .WithAttrInstallTimestamp(record.GetInstalledAt())
                .WithAttrApiResponse(record.RawResponse)
                .Build()
        );
    }
}
