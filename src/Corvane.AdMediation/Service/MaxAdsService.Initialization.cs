/*
 * Starts the ad service and wires it to the SDK, the configuration source and the event listeners.
 * Initialize takes the one static claim on a running service, then runs LoadConfig, StartSdk and
 * FinishInitialization in that order, each relying on what the one before left in Config or in the
 * SDK. FinishInitialization creates the coordinator that ad calls work through and marks the
 * service initialised near its end. Disposing the service cancels a start that is still waiting.
 */
using Corvane.Basework;
using Lexmoor.Services;
using Motor;

namespace Corvane.AdMediation;

public sealed partial class MaxAdsService
{
    private const int AdQuitCheckDelayMs = 100;
    private const int SnapshotDelayMs = 50;

    /// <summary>
    /// Makes the check and the write of the claim one step, so two services starting on different
    /// threads cannot both get it.
    /// </summary>
    private static readonly Lock LockObj = new();
    /// <summary>
    /// Held weakly, so the claim does not by itself keep a service alive; one collected without
    /// Dispose no longer counts as the holder.
    /// </summary>
    private static WeakReference<MaxAdsService>? _weakInst;

    private bool _eventsRegistered;
    private MaxAdsServiceConfig? _pendingConfig;

    /// <summary>
    /// The claim is static and can outlive a run within one process; clearing it when the runtime
    /// stops lets the next run claim again even if the last service was not disposed.
    /// </summary>
    static MaxAdsService() => Runtime.Stopped += () => _weakInst = null;

    /// <summary>
    /// InitializedState tells how the start as a whole stands, InitializingState the step it
    /// reached. A failure or cancellation changes the first only, so the pair shows where the start
    /// stopped: InitializationFailed with MaxAdsIsIntializing means that the SDK step failed.
    /// </summary>
    public InitializedState InitializedState { get; private set; }
    public InitializingState InitializingState { get; private set; }

    /// <summary>
    /// Either switch is enough. Without a Features section the comparison is null == true, which is
    /// false, so the setting in Config alone decides.
    /// </summary>
    private bool UseCrashKeys => Config.UseCrashlytics || Config.Features?.CrashlyticsKeys_Enabled == true;
    private bool UseAdBlockerDetection =>
        Config.UseAdBlockerDetection || Config.Features?.AdBlockerDetection_Enabled == true;
    private bool UseAdQuitDetection =>
        Config.AdQuitDetectionEnabled || Config.Features?.AdQuitDetection_Enabled == true;

    /// <summary>Starts the SDK alone, for all ad units; the service's own start joins it later.</summary>
    public static Task<AdNetworkConfiguration> InitializeMaxSdk() =>
        MaxApiAdapter.Instance.InitializeSdk(CancellationToken.None, []);

    public bool IsInitialized() => InitializedState == InitializedState.Initialized;

    /// <summary>Ends once the service is initialised; after a failed or cancelled start only the token ends it.</summary>
    public Task WaitForInitialization(CancellationToken cancellationToken) =>
        TaskUtils.WaitWhile(() => !IsInitialized(), cancellationToken);

    public async Task Initialize(MaxAdsServiceConfig bakedInConfig, CancellationToken cancellationToken = default)
    {
        _configManager.Initialize(bakedInConfig);
        AssertNotDisposed();
        // Stands outside the try block, so a refused claim leaves InitializedState as it was. A
        // failed start keeps its claim; until that is released, a second call on this same service
        // is refused too.
        ClaimSingleInstance();
        BWDebugAds.Log("BW Max Ads Initializing");
        // Until the chosen configuration is known, the baked-in one answers: with none, a miss that the game reports
        // meanwhile (an interstitial asked for at start-up) would be recorded as a banner's, with an error line.
        Config = bakedInConfig;
        try
        {
            _performanceTracker.Track("Initialize_Internal");
            using var linked = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken, _disposedToken);
            InitializedState = InitializedState.Initializing;
            await LoadConfig(linked.Token);
            await StartSdk(linked.Token);
            FinishInitialization();
            _performanceTracker.TrackComplete("Initialize_Internal");
        }
        catch (OperationCanceledException)
        {
            InitializedState = InitializedState.InitializationCancelled;
            throw;
        }
        catch (Exception error)
        {
            InitializedState = InitializedState.InitializationFailed;
            BWDebugAds.LogError($"Failed to Initialize MaxAds: {error}");
            // A BwException, such as the one StartSdk throws when the SDK reports no success, is
            // passed on as it is; any other exception is wrapped and becomes the cause.
            if (error is BwException)
                throw;
            throw SdkInitFailed(error);
        }
    }

    private static BwException SdkInitFailed(Exception? cause = null) =>
        new("MaxSDKInitFailed", "Basework Max Ads Service failed to initialize MaxSdk.", cause);

    private void ClaimSingleInstance()
    {
        lock (LockObj)
        {
            if (_weakInst?.TryGetTarget(out _) == true)
                throw MaxAdsException.InstanceAlreadyInitialized();
            _weakInst = new WeakReference<MaxAdsService>(this);
        }
    }

    private void ReleaseSingleInstance()
    {
        lock (LockObj)
        {
            // The holder is compared with this service because one that was refused the claim may
            // be disposed too, and must not free the claim of the one that runs.
            if (_weakInst is { } claim && claim.TryGetTarget(out var holder) && holder == this)
                _weakInst = null;
        }
    }

    // The configuration is chosen once: a later change takes effect in the next run.
    private async Task LoadConfig(CancellationToken token)
    {
        InitializingState = InitializingState.LoadingConfig;
        BWDebugAds.Log("BW Max Ads Initializing - Waiting for config");
        _performanceTracker.Track("GetConfig");
        Config = await _configManager.GetConfig(token);
        // GetConfig may return although the token was cancelled meanwhile. Dispose may then have
        // removed the handler already, and adding it now would keep a disposed service subscribed.
        token.ThrowIfCancellationRequested();
        _configManager.ConfigChanged += HandleConfigsChanged;
        _performanceTracker.TrackComplete("GetConfig");
    }

    private async Task StartSdk(CancellationToken token)
    {
        BWDebugAds.Log("BW Max Ads Initializing - Max SDK Initialization starting");
        _performanceTracker.Track("MaxSdkInitialize");
        InitializingState = InitializingState.MaxAdsIsIntializing;
        _maxApiAdapter.SetVerboseLogging(Config.MaxSDKVerboseLogging);
        // Consent is passed on by hand only when Google UMP is not used and ConsentInfo is
        // present; otherwise neither flag is set. This precedes InitializeSdk so that the SDK
        // starts with the flags in place.
        if (Config is { UseGoogleUMPForConsent: false, ConsentInfo: { } consent })
        {
            _maxApiAdapter.SetDoNotSell(consent.DoNotSell);
            _maxApiAdapter.SetHasUserConsent(consent.HasUserConsent);
        }

        var sdkConfiguration = await _maxApiAdapter.InitializeSdk(token, []);
        // Stops a start whose service was disposed during the wait; otherwise FinishInitialization
        // would create a coordinator after Dispose had looked for one, and nothing would dispose
        // it.
        token.ThrowIfCancellationRequested();
        if (!sdkConfiguration.IsSuccessfullyInitialized)
            throw SdkInitFailed();
        _performanceTracker.TrackComplete("MaxSdkInitialize");
        // Listeners hear of the SDK's start here, while IsInitialized() is still false; the steps
        // that follow can still fail the service's start.
        _eventDispatcher.OnSdkInitializedEvent(sdkConfiguration);
        BWDebugAds.Log("BW Max Ads Initializing - Selective Init was not used");
    }

    private void FinishInitialization()
    {
        _performanceTracker.Track("PostMaxSdkInitialize");
        InitializingState = InitializingState.PostMaxAdsInitialized;
        // Null or an empty list passes. Otherwise the problems go to the log in one line, since
        // the exception is created without them, and the start ends as failed although the SDK
        // itself is running.
        if (ConfigValidator.ValidateConfig(Config) is { Count: > 0 } problems)
        {
            BWDebugAds.LogError(string.Join("; ", problems));
            throw MaxAdsException.ConfigIsNotValid();
        }

        if (UseCrashKeys)
        {
            _crashlyticsManager.Enable();
            _crashlyticsManager.SessionInfo();
        }
        else
            BWDebugAds.Log("Crashlytics hooks not enabled in config");
        ForwardPlayerId(_baseworkProviders.GetIdentity());
        _baseworkProviders.PlayerIdChanged += OnPlayerIdChanged;

        _coordinator = new Coordinator.Factory().Create(
            Config,
            _maxApiAdapter,
            _blacklistManager,
            _remoteConfigProvider,
            GetFillManagerConfig(),
            _eventDispatcher,
            _adFrequencyManager,
            _adHistoryManager,
            _baseworkProviders
        );
        // Set while Ready() still refuses callers, so no fill asked for through this class can
        // start before the header bid hook is in place.
        _coordinator.SetPreFillHookMax("AmazonAPS", RequestHeaderBid);
        RegisterEvents(_coordinator);
        if (UseAdQuitDetection)
        {
            _adQuitDetection.Enable();
            Later(AdQuitCheckDelayMs, () => _adQuitDetection.DetectIfLastAdWasQuit(HandleAdQuit)).Forget();
        }
        Later(SnapshotDelayMs, RaiseSnapshot).Forget();

        // The coordinator, its hook and its event handlers are complete by now. Setting
        // Initialized earlier would release waiting banner shows and let Ready() hand out a
        // half-wired coordinator.
        BWDebugAds.Log("BW Max Ads Initializing - Done");
        (InitializedState, InitializingState) = (InitializedState.Initialized, InitializingState.Initialized);
        _pendingConfig = null;
        _performanceTracker.TrackComplete("PostMaxSdkInitialize");
    }

    /// <summary>
    /// Disposal during the delay cancels it and the work is skipped, so a job due 50 or 100 ms
    /// after the start does not run on a service disposed before then.
    /// </summary>
    private async Task Later(int delayMs, Action work)
    {
        await TaskUtils.Delay(delayMs, _disposedToken);
        Shielded.Run(work);
    }

    private void RegisterEvents(ICoordinator coordinator)
    {
        coordinator.AdShowRequest += HandleAdShowRequest;
        coordinator.AdShowMiss += HandleAdShowMiss;
        coordinator.NonBannerAdFinished += _adQuitDetection.AdFinished;
        coordinator.AdAboutToShow += _adQuitDetection.RecordAdAboutToShow;
        coordinator.AdAboutToShow += _crashlyticsManager.RecordAdAboutToShow;
        _eventsRegistered = true;
    }

    /// <summary>
    /// Removal works because a delegate for the same object and method equals the one that was
    /// added; the list here must mirror the one in RegisterEvents.
    /// </summary>
    private void UnregisterEvents(ICoordinator coordinator)
    {
        if (!_eventsRegistered)
            return;
        _eventsRegistered = false;
        coordinator.AdShowRequest -= HandleAdShowRequest;
        coordinator.AdShowMiss -= HandleAdShowMiss;
        coordinator.NonBannerAdFinished -= _adQuitDetection.AdFinished;
        coordinator.AdAboutToShow -= _adQuitDetection.RecordAdAboutToShow;
        coordinator.AdAboutToShow -= _crashlyticsManager.RecordAdAboutToShow;
    }

    // A fault of a listener stops at the log: the coordinator's show goes on.
    private void HandleAdShowRequest(AdReference adReference, string placement, string reviewCreativeId) =>
        Shielded.Run(() =>
        {
            BWDebugAds.Log($"Ad ShowRequest for adReference:{adReference} placement:{placement}");
            _eventDispatcher.AdShowRequest(AdTypeFromAdReference(adReference), placement);
        });

    private void HandleAdShowMiss(AdReference adReference, string placement, int retryCount, string reason) =>
        Shielded.Run(() =>
        {
            BWDebugAds.Log($"Ad ShowMiss for adReference:{adReference} placement:{placement}");
            _eventDispatcher.AdShowMiss(AdTypeFromAdReference(adReference), placement, retryCount, reason);
        });

    // The configuration in use stays for the run; one that changes before the start is done is held and then
    // dropped, and one that changes later is ignored.
    private void HandleConfigsChanged(MaxAdsServiceConfig config) => ApplyNewConfiguration(config);

    private void ApplyNewConfiguration(MaxAdsServiceConfig config) => _pendingConfig = IsInitialized() ? null : config;

    /// <summary>
    /// Called back by the delayed check when it finds an ad that was quit. The cause is not known
    /// here, so WasCrash is sent as "unknown", and a missing placement becomes an empty text.
    /// </summary>
    private void HandleAdQuit(AdQuitDetection.LastAdShownInfo last) =>
        _eventDispatcher.AdUnfinished(
            last.adInfo,
            last.placement ?? "",
            MaxUtilities.CreateAdDetails(last.maxAdInfo),
            new AdQuitAnalyticMetaData(WasCrash: "unknown")
        );

    /// <summary>
    /// Reports the effective switches rather than the raw settings: with Config.UseCrashlytics
    /// false and CrashlyticsKeys_Enabled true, UseCrashlytics is sent as true.
    /// </summary>
    private void RaiseSnapshot() =>
        _eventDispatcher.Snapshot(
            new()
            {
                ["ChromeVersion"] = _chromeVersion.GetChromeVersion(),
                ["UseCrashlytics"] = UseCrashKeys,
                ["AdQuitDetectionEnabled"] = UseAdQuitDetection,
                ["UseGoogleUMPForConsent"] = Config.UseGoogleUMPForConsent,
                ["UseAdBlockerDetection"] = UseAdBlockerDetection,
                ["SelectiveInit"] = _maxApiAdapter.WasSelectiveInitUsed,
                ["AmazonAPSMotorAPIVersion"] = "2.x",
                ["ConfigsInUseType"] = _configManager.ConfigsInUseType.ToString(),
                ["VERSION"] = "1.2",
            }
        );

    private void OnPlayerIdChanged(AccessTokenChangeSource source, string? previousPlayerId, string? playerId) =>
        ForwardPlayerId(playerId);

    private void ForwardPlayerId(string? playerId)
    {
        if (string.IsNullOrWhiteSpace(playerId))
            return;
        BWDebugAds.Log("SetUserId_Internal Setting Max User ID to: " + playerId);
        _maxApiAdapter.SetUserId(playerId);
        _crashlyticsManager.SetUserId(playerId);
    }

    /// <summary>
    /// The tablet flag is read once, so the slot id and the request sent to Amazon agree on the
    /// kind of device.
    /// </summary>
    private Task RequestHeaderBid(AdReference adReference, AdParameterMax request, CancellationToken token)
    {
        var isTablet = IsTablet();
        var slotId = AmazonSlotIdFromAdReference(adReference, isTablet);
        BWDebugAds.Log($"Amazon APS PreFillHook for {adReference} APS 2.x");
        return _amazonApsService.TryLoadingAPSAd(
            request.AdType,
            request.AdUnitId,
            slotId,
            Config.AmazonAPSAppId,
            isTablet,
            Config.DebugConfig?.AmazonAPS,
            token
        );
    }
}
