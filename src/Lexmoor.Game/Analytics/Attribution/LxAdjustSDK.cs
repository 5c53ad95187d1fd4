/*
 * Links the game and the attribution SDK in both directions. Outwards, Initialize builds the SDK's
 * config from the shipped settings and starts it, and TrackEvent sends single event tokens.
 * Inwards, the nested listener receives analytics events and queues the attribution ones, and
 * Update moves them into the save. That queue is the only state between the two halves, so Update
 * has to be called repeatedly for campaigns to arrive.
 */
using Corvane.Basework;
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Starts the attribution SDK, sends its events, and carries the campaign that it finds into the save.</summary>
/// <param name="app">The app, whose save keeps the campaign that attribution reports.</param>
public sealed class LxAdjustSDK(LxApp app)
{
    public const string AdjustConfigPath = "LxAdjustConfig";

    private readonly VtLogger _logger = new(nameof(LxAdjustSDK));
    private readonly LxAdjustAttributionEventListener _listener = new();

    /// <summary>Ends when consent is settled.</summary>
    public Task Initialize(BaseworkApp baseworkApp)
    {
        // Registered before the SDK is started below, so that an attribution reported during the
        // start is queued and not missed.
        baseworkApp.Analytics.RegisterEventPublisher(_listener);
        _logger.Log("Initializing the attribution SDK");

        var asset = LxAdjustConfig.Load(AdjustConfigPath);
        // A stage build counts as development even when it is also a production build: it gets the
        // sandbox environment and DevLogLevel. Only a production build that is not a stage build
        // reports to production.
        var isDevelopment = !LxDefineSymbols.IsProductionBuild() || LxDefineSymbols.IsStageBuild();
        var logLevel = isDevelopment ? asset.DevLogLevel : asset.ReleaseLogLevel;
        // Whether the log may be suppressed is a constructor argument, so the level has to be
        // chosen before this; the level itself is set in FillConfig.
        var config = new AttributionConfig(
            asset.AppToken,
            isDevelopment ? AttributionEnvironment.Sandbox : AttributionEnvironment.Production,
            allowSuppressLogLevel: logLevel == AttributionLogLevel.Suppress
        );
        FillConfig(config, asset, logLevel, baseworkApp.Identity.InstallId);
        return baseworkApp.InitializeAdjustWithMaxAdsConsent(config);
    }

    public void TrackEvent(string? token)
    {
        _logger.Create(nameof(TrackEvent)).Log(token);
        AttributionSdk.TrackEvent(new AttributionSdkEvent(token));
    }

    /// <summary>Applies one queued campaign a frame, once there is a save to keep it in.</summary>
    public void Update()
    {
        // Both early returns come before the Dequeue, so a campaign that arrives before the save
        // is ready stays queued for a later frame.
        if (_listener.AttributionEvents.Count == 0 || app.ReadyState != AppReadyState.Ready)
            return;
        if (app.PlayerData?.PlayerAttributesSaveController is not { } attributes)
            return;

        // Campaigns are applied in order of arrival, one a call: with three queued, the third is
        // applied by the third call that gets this far.
        var campaign = _listener.AttributionEvents.Dequeue().attrCampaign;
        _logger.Log($"Dequeued attribution event. Campaign: {campaign}");
        attributes.UpdateUaCampaign(campaign);
    }

    /// <summary>
    /// Copies the settings one by one, passing nulls on unchanged. The caller has already picked
    /// the log level for the kind of build, so the two levels in the asset are not looked at here.
    /// A new setting needs a line here as well as a property in LxAdjustConfig.
    /// </summary>
    internal static void FillConfig(
        AttributionConfig config,
        LxAdjustConfig asset,
        AttributionLogLevel logLevel,
        string? installId
    )
    {
        config.LogLevel = logLevel;
        config.DefaultTracker = asset.DefaultTracker;
        config.ExternalDeviceId = installId;
        config.IsCoppaComplianceEnabled = asset.IsCoppaComplianceEnabled;
        config.IsSendingInBackgroundEnabled = asset.IsSendingInBackgroundEnabled;
        config.IsCostDataInAttributionEnabled = asset.IsCostDataInAttributionEnabled;
        config.IsDeviceIdsReadingOnceEnabled = asset.IsDeviceIdsReadingOnceEnabled;
        config.IsDeferredDeeplinkOpeningEnabled = asset.IsDeferredDeeplinkOpeningEnabled;
        config.IsAppTrackingTransparencyUsageEnabled = asset.IsAppTrackingTransparencyUsageEnabled;
        config.IsFirstSessionDelayEnabled = asset.IsFirstSessionDelayEnabled;
        config.EventDeduplicationIdsMaxSize = asset.EventDeduplicationIdsMaxSize;
        config.IsAdServicesEnabled = asset.IsAdServicesEnabled;
        config.IsIdfaReadingEnabled = asset.IsIdfaReadingEnabled;
        config.IsSkanAttributionEnabled = asset.IsSkanAttributionEnabled;
        config.IsLinkMeEnabled = asset.IsLinkMeEnabled;
        config.AttConsentWaitingInterval = asset.AttConsentWaitingInterval;
        config.IsPlayStoreKidsComplianceEnabled = asset.IsPlayStoreKidsComplianceEnabled;
        config.IsPreinstallTrackingEnabled = asset.IsPreinstallTrackingEnabled;
        config.StoreInfo = asset.StoreInfo;
        config.UrlStrategy = new(
            asset.UrlStrategyDomains,
            asset.ShouldUseSubdomains == true,
            asset.IsDataResidency == true
        );
        config.PreinstallFilePath = asset.PreinstallFilePath;
        // The first id of the "social.appIds" setting, or null when it lists none.
        config.SocialAppId = LxFacebookService.GetFacebookId();
    }

    private sealed class LxAdjustAttributionEventListener : IAnalyticsEventPublisher
    {
        public Queue<AttributionEvent> AttributionEvents { get; } = [];

        public void OnTrack(AnalyticEvent analyticEvent)
        {
            // Events of other kinds come through the same publisher and are dropped here.
            if (analyticEvent is not AttributionEvent attribution)
                return;
            Log.Info(
                $"Queued attribution event. Campaign: {attribution.attrCampaign}. If empty, its an organic install"
            );
            AttributionEvents.Enqueue(attribution);
        }

        /// <summary>
        /// Nothing to do: the queue is emptied by Update alone.
        /// </summary>
        public void OnFlush() { }
    }
}
