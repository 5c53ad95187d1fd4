/*
 * Gives the game one entry point for filling, showing, moving and hiding ads. Calls that need the
 * coordinator get it from Ready() or ReadyForBanner(), which refuse a disposed or uninitialised
 * service. Questions about a reference's type or ids are answered from the fill manager's map in
 * Config, so they follow whichever configuration is set at that moment. The constructor builds
 * helpers and attaches listeners; Initialize must run before ads can be shown, and Dispose ends
 * waits, detaches handlers and frees the claim for another service.
 */
using Corvane.Basework;
using Lexmoor.Services;

namespace Corvane.AdMediation;

/// <summary>The ad library's facade; only one at a time can be initialised.</summary>
public sealed partial class MaxAdsService : IMaxAdsService, IDisposable
{
    public const string Version = "1.7.1-" + AdNetworkSdk.Version;
    private const int PositionPollMs = 50;

    private readonly IMaxApiAdapter _maxApiAdapter;
    private readonly IMaxSdkUtilsConnector _maxSdkUtilsConnector;
    private readonly IEventDispatcher _eventDispatcher;
    private readonly IBlacklistManager _blacklistManager;
    private readonly IMaxAdsConfigManager _configManager;
    private readonly IBaseworkProviders _baseworkProviders;
    private readonly IRemoteConfigProvider _remoteConfigProvider;
    private readonly IAdHistoryManager _adHistoryManager;
    private readonly IAdFrequencyManager _adFrequencyManager;
    private readonly IAmazonAPSService _amazonApsService;
    private readonly ICrashlyticsManager _crashlyticsManager;
    private readonly PerformanceTracker _performanceTracker;
    private readonly AdQuitDetection _adQuitDetection;
    private readonly MaxAdsServiceAdapter.MaxAdsServiceEvents _analyticEventsListener;
    private readonly ChromeVersionWrapper _chromeVersion = new();
    private readonly CancellationTokenSource _disposal = new();

    // Kept apart from its source, which is released on disposal: waits that begin later see it cancelled.
    private readonly CancellationToken _disposedToken;
    /// <summary>
    /// Null until the last step of the start and not cleared on disposal, so ad calls reach it
    /// through Ready(), which checks both states.
    /// </summary>
    private ICoordinator? _coordinator;
    private bool _alreadyDisposed;

    public MaxAdsService(
        IMaxApiAdapter maxApiAdapter,
        IMaxSdkUtilsConnector maxSdkUtilsConnector,
        IEventDispatcher eventDispatcher,
        IPlayerPrefs? playerPrefs,
        IBlacklistManager blacklistManager,
        IMaxAdsConfigManager configManager,
        IAmazonAPSService? amazonApsService,
        ICrashlyticsManager? crashlyticsManager,
        IBaseworkProviders baseworkProviders,
        IRemoteConfigProvider remoteConfigProvider,
        IAdHistoryManager adHistoryManager,
        IAdFrequencyManager adFrequencyManager
    )
    {
        _maxApiAdapter = maxApiAdapter;
        _maxSdkUtilsConnector = maxSdkUtilsConnector;
        _eventDispatcher = eventDispatcher;
        _blacklistManager = blacklistManager;
        _configManager = configManager;
        _baseworkProviders = baseworkProviders ?? throw new ArgumentNullException(nameof(baseworkProviders));
        _remoteConfigProvider = remoteConfigProvider ?? throw new ArgumentNullException(nameof(remoteConfigProvider));
        _adHistoryManager = adHistoryManager ?? throw new ArgumentNullException(nameof(adHistoryManager));
        _adFrequencyManager = adFrequencyManager ?? throw new ArgumentNullException(nameof(adFrequencyManager));
        _performanceTracker = new PerformanceTracker(baseworkProviders.Analytics);
        _adQuitDetection = new AdQuitDetection(playerPrefs ?? new PlayerPrefsWrapper());
        _amazonApsService = amazonApsService ?? CreateHeaderBidding(maxApiAdapter);
        _crashlyticsManager =
            crashlyticsManager ?? new CrashlyticsManager(new CrashlyticsConnector(), _chromeVersion, eventDispatcher);

        eventDispatcher.Listen(new BannerAdHistoryEventListener(adHistoryManager, baseworkProviders));
        // Kept in a field, unlike the history listener, because Dispose has to detach it and
        // dispose it.
        _analyticEventsListener = new(baseworkProviders.Analytics, Version);
        eventDispatcher.ListenThreaded(_analyticEventsListener);

        Events = new MaxAdsEvents(eventDispatcher);
        GameAnalytics = new MaxAdsGameAnalytics(eventDispatcher, AdTypeFromAdReference);
        Debug = new MaxAdsDebug(maxApiAdapter, this);
        BannerAggregate = new MaxAdsBannerAggregate(maxApiAdapter, maxSdkUtilsConnector, BannerAdUnitIdFromAdReference);
        // Taken now because the Token property of a disposed source throws.
        _disposedToken = _disposal.Token;
        BWDebugAds.Log("MaxAdsService created");
    }

    public IMaxAdsEvents Events { get; }
    public IMaxAdsDebug Debug { get; }
    public IMaxAdsBannerAggregate BannerAggregate { get; }
    public IMaxAdsGameAnalytics GameAnalytics { get; }
    public IAdHistory AdHistory => _adHistoryManager;
    /// <summary>
    /// Initialize sets the baked-in configuration, then LoadConfig replaces it with the chosen one.
    /// Members that read it, such as the reference lookups, need Initialize to have been called.
    /// </summary>
    public MaxAdsServiceConfig Config { get; private set; }
    public IReadOnlyList<AdReference> ConfiguredAdReferences => References?.Keys.ToList() ?? [];

    internal IAdFrequencyInfo FrequencyInfo => _adFrequencyManager.Info;

    private Dictionary<AdReference, AdFillInfo>? References => GetFillManagerConfig()?.AdReferenceIdToAdFillInfo;

    public void BeginAdFill(AdReference adReference) => Ready().BeginAdFill(adReference);

    /// <summary>
    /// Answers false before the start is done instead of throwing, but still throws after disposal.
    /// </summary>
    public bool IsAdFilled(AdReference adReference)
    {
        AssertNotDisposed();
        return IsInitialized() && Ready().IsFilled(adReference);
    }

    public Task<ShowAdTaskResult> ShowInterstitialAd(
        AdReference adReference,
        string placement,
        GameOverrideFrequency gameOverride
    )
    {
        var coordinator = Ready();
        // A reference missing from the map does not count as a banner here and goes on to the
        // coordinator.
        if (IsBanner(adReference))
            throw MaxAdsException.OnlyAllowedForNonBannerAds();
        return coordinator.ShowAdTask(adReference, placement, gameOverride, Config.CustomData);
    }

    public Task<ShowAdTaskResult> ShowRewardedAd(AdReference adReference, string placement) =>
        ShowInterstitialAd(adReference, placement, GameOverrideFrequency.WantsToShow);

    public async Task ShowBannerAd(
        AdReference adReference,
        string placement,
        CancellationToken cancellationToken,
        GameOverrideFrequency gameOverride
    )
    {
        AssertNotDisposed();
        // After a failed start the banner is skipped quietly, whereas Ready() would throw and a
        // wait would last until cancelled.
        if (InitializedState == InitializedState.InitializationFailed)
            return;
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken, _disposedToken);
        // A show that is already waiting goes on waiting whatever becomes of the start, until its token or disposal.
        await TaskUtils.WaitWhile(() => !IsInitialized(), linked.Token);
        // Disposal cancels this token, so a caller caught waiting gets a cancellation here and not
        // the disposed exception from Ready().
        linked.Token.ThrowIfCancellationRequested();
        await Ready().ShowAdBanner(adReference, placement, linked.Token, gameOverride, Config.CustomData);
    }

    public void HideBannerAd(AdReference adReference) => ReadyForBanner(adReference).HideBannerAd(adReference);

    /// <summary>
    /// Hiding comes first and throws for anything but a configured banner, so no other ad gets
    /// destroyed. The destroy step runs only for a filled ad, and only that step is shielded from
    /// faults.
    /// </summary>
    public void DestroyBannerAd(AdReference adReference)
    {
        HideBannerAd(adReference);
        if (IsAdFilled(adReference))
            Shielded.Run(() => Ready().DestroyBanner(adReference));
    }

    /// <summary>
    /// The banner check runs before the task is made, so misuse throws at the call and not when the
    /// task is awaited.
    /// </summary>
    public Task UpdatePosition(AdReference adReference, AdPosition position) =>
        MoveOnceFilled(ReadyForBanner(adReference), adReference, position);

    public void SetMuted(bool muted) => _maxApiAdapter.SetMuted(muted);

    public bool IsTablet() => _maxSdkUtilsConnector.IsTablet();

    /// <summary>
    /// Null in three cases: no map of fill managers, no entry for the key in UseFillManager, or an
    /// entry whose value is of another type.
    /// </summary>
    public DefaultFillManager.Config? GetFillManagerConfig() =>
        Config.FillManagerConfig?.GetValueOrDefault(Config.UseFillManager)?.Value as DefaultFillManager.Config;

    /// <summary>
    /// An unknown reference is logged and taken for a banner, while IsBanner, which looks in the
    /// map itself, says false. For the same unconfigured reference this gives Banner, and IsBanner,
    /// IsRewardVideo and IsInterstitial all give false.
    /// </summary>
    public AdType AdTypeFromAdReference(AdReference adReference) =>
        Find(adReference, nameof(AdTypeFromAdReference))?.AdType ?? AdType.Banner;

    public string BannerAdUnitIdFromAdReference(AdReference adReference) =>
        Find(adReference, "AdUnitIdFromAdReference")?.AdUnitId ?? "";

    public bool IsBanner(AdReference adReference) =>
        References is { } references
        && references.TryGetValue(adReference, out var settings)
        && settings.AdType == AdType.Banner;

    public bool IsRewardVideo(AdReference adReference) => AdTypeFromAdReference(adReference) == AdType.Reward;

    public bool IsInterstitial(AdReference adReference) => AdTypeFromAdReference(adReference) == AdType.Interstitial;

    /// <summary>
    /// The tablet slot is used only on a tablet and only if it is not empty: with an empty tablet
    /// slot and AmazonSlotId "s1", a tablet gets "s1". Without a map the answer is null, but with
    /// one the reference must be in it, because the indexer throws for a missing key.
    /// </summary>
    public string? AmazonSlotIdFromAdReference(AdReference adReference, bool isTablet)
    {
        var settings = References?[adReference];
        return isTablet && settings?.AmazonSlotIdTablet is { Length: > 0 } tablet ? tablet : settings?.AmazonSlotId;
    }

    public void Dispose()
    {
        if (_alreadyDisposed)
            return;
        _alreadyDisposed = true;
        _baseworkProviders.PlayerIdChanged -= OnPlayerIdChanged;
        _eventDispatcher.UnListen(_analyticEventsListener);
        _analyticEventsListener.Dispose();
        _eventDispatcher.Dispose();
        // Ends the banner and position waits, the delayed jobs and a running start. It must
        // precede the release of the source, which cannot be cancelled afterwards, and the removal
        // of the ConfigChanged handler, which a start still running could otherwise add again.
        _disposal.Cancel();
        _disposal.Dispose();
        _adQuitDetection.Dispose();
        _configManager.ConfigChanged -= HandleConfigsChanged;
        if (_coordinator is { } coordinator)
        {
            UnregisterEvents(coordinator);
            coordinator.Dispose();
        }
        // Comes last, so that another service can claim the place only when this one has let go of
        // its handlers and coordinator.
        ReleaseSingleInstance();
    }

    private static AmazonAPSServiceV2_0 CreateHeaderBidding(IMaxApi maxApi)
    {
        BWDebugAds.Log("Setting up Amazon APS 2.x");
        return new AmazonAPSServiceV2_0(new AmazonAPSAdLoaderV2_0(new AmazonAPSConnectorV2_0()), maxApi);
    }

    private async Task MoveOnceFilled(ICoordinator coordinator, AdReference adReference, AdPosition position)
    {
        try
        {
            // A filled ad moves at once. Otherwise the state is read about every 50 ms: one filled
            // after 120 ms is moved at the check near 150 ms.
            while (!coordinator.IsFilled(adReference))
                await TaskUtils.Delay(PositionPollMs, _disposedToken);
            coordinator.UpdatePosition(adReference, position);
        }
        catch (OperationCanceledException)
        {
            // Disposal during the wait ends the task normally, with only a warning; other faults
            // are logged and reach the caller.
            BWDebugAds.LogWarning($"UpdatePosition cancelled (adRef:{adReference})");
        }
        catch (Exception error)
        {
            BWDebugAds.LogHandledException(error);
            throw;
        }
    }

    private AdFillInfo? Find(AdReference adReference, string lookup)
    {
        // A missing map is logged as an error, a missing entry only as a warning. Both return
        // null, and the callers supply their own fallback: Banner for the type, an empty text for
        // the id.
        if (References is not { } references)
            BWDebugAds.LogError(
                $"{lookup} - FillManagerConfig or AdReferenceIdToAdFillInfo is null for adReference: {adReference}"
            );
        else if (references.TryGetValue(adReference, out var settings))
            return settings;
        else
            BWDebugAds.LogWarning($"{lookup} - No AdUnitId found for adReference: {adReference}");
        return null;
    }

    private void AssertNotDisposed()
    {
        if (_alreadyDisposed)
            throw MaxAdsException.AlreadyDisposed(nameof(MaxAdsService));
    }

    /// <summary>The coordinator, provided that the service is initialised and not disposed.</summary>
    private ICoordinator Ready()
    {
        AssertNotDisposed();
        return IsInitialized() && _coordinator is { } coordinator
            ? coordinator
            : throw MaxAdsException.NotInitialized();
    }

    private ICoordinator ReadyForBanner(AdReference adReference)
    {
        var coordinator = Ready();
        // Unconfigured references are refused too, since IsBanner is false for them.
        return IsBanner(adReference) ? coordinator : throw MaxAdsException.OnlyAllowedForBannerAds();
    }
}
