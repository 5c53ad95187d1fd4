/*
 * Builds the app's services in OnStart without waiting, then starts the loop and the first state.
 * Constructors and helper methods read services from the app's properties, so the order of the
 * lines is a rule: a service moved above one that it takes would receive null. The helpers group
 * the SDK, content and analytics parts of that sequence and rely on what OnStart built before
 * calling them. Files and network are left to InitializeDataAsync.
 */
namespace LexmoorSolitaire;

public sealed partial class LxApp
{
    private static readonly TimeSpan RemoteConfigThrottle = TimeSpan.FromMinutes(
        LxStaticGameConfig.RemoteConfigThrottleMinutes
    );

    private readonly LxBannerScreenOffsetService _bannerScreenOffsetService = new();

    /// <summary>
    /// Set before the app is created by a launcher that runs another game flow over these services: the app then
    /// starts idle, without the splash or any screen, and that flow calls <see cref="InitializeDataAsync"/> itself.
    /// </summary>
    public static bool HostsAnotherFlow { get; set; }

    /// <summary>Constructs the services, later ones from earlier ones. Nothing here waits; see <see cref="InitializeDataAsync"/>.</summary>
    protected override void OnStart()
    {
        ReadyState = AppReadyState.Init;
        var logger = Logger.CreateAndLog(nameof(OnStart));
        logger.Log("Start Basework initialize");
        // The platform comes first, as the age check, the ads, the analytics and the server time
        // are all built from it.
        BWApp = InitializeBwBaseworkApp();
        AlmanacService = new LxAlmanacService(this);
        // Needs BWApp for the install id, and must precede PlayerData because on a fresh install
        // it moves the save file aside.
        CheckForFreshInstall();
        logger.Log("End Basework initialize");

        AgeVerificationService = new LxAgeVerificationService(BWApp, Cheats);
        BuildSdkFrontEnds(logger);
        Configs = new LxConfigManager();
        AdProvider = new LxAdProvider(BWApp);
        Helpshift = new HelpshiftCV(this, AdProvider);
        InternetConnectivityService = new LxInternetConnectivityService(this);
        BuildContentServices();
        // Takes both SDK front ends, so it follows BuildSdkFrontEnds; it also has to exist before
        // StartAnalytics tracks the first milestones.
        Analytics = new LxBaseworkAnalyticsReporter(this, BWApp.Analytics, AdjustSDK, FirebaseSDK);
        StorageManager = new LxStorageManager(Configs);
        ServerTime = new LxServerTimeNew(BWApp.ServerTime, Configs);
        RemoteConfigService = new LxRemoteConfigService(
            RemoteConfigThrottle,
            GetBwAppEnvironment(),
            new LxPlatformRemoteConfigSource(BWApp),
            this
        );
        NotificationService = LxNotificationService.Create(this);
        AnnouncementService = new LxAnnouncementService(this);
        InboxService = new LxInboxService(this);
        StartAnalytics();

        PlayerData = new LxPlayerDataController(this);
        WelcomeBackManager = new LxWelcomeBackManager(
            Configs,
            PlayerData,
            InternetConnectivityService,
            ServerTime,
            BWApp
        );
        Lexmoor.Services.AppSearch.AddSearchableItem("Lexmoor Solitaire", ["Word", "Lexmoor"]);
        NetworkStatus = new LxNetworkStatusService(this);
        // A stored token can give an id already at launch, and it is handed to Firebase and
        // Helpshift now that both exist. Without one, the handler of the id change does this after
        // login.
        if (!string.IsNullOrWhiteSpace(PlayerId))
            SetPlayerIdOnSdks(PlayerId);
        // Stays last: once a state machine exists, the handler of a player id change runs at once
        // instead of being posted, and it uses RemoteConfigService, PlayerData and the SDKs.
        StartFirstState();
        logger.Log("Finished");
    }

    private void BuildSdkFrontEnds(VtLogger logger)
    {
        AdjustSDK = new LxAdjustSDK(this);
        FirebaseSDK = LxDefineSymbols.IsCrashlyticsDisabled ? new FirebaseMock() : new LxFirebaseWrapper();
        // A crash reporter that can't be built is logged and the launch goes on without it.
        try
        {
            VtDebug.CrashReporter = new LxCrashlyticsReporter(Crashlytics);
        }
        catch (Exception e)
        {
            logger.LogError(e);
        }
    }

    /// <summary>
    /// Needs Configs and InternetConnectivityService from OnStart. Within it, AddressablesService
    /// comes first because the three content services take it, and RampManager precedes
    /// ContentService for the same reason.
    /// </summary>
    private void BuildContentServices()
    {
        AddressablesService = new LxAddressablesService(VtApplicationListener.Instance, InternetConnectivityService);
        AddressablesManager = new LxAddressableManager(this, ResourceLoader);
        RampManager = new LxRampManager(Tutorials, ResourceLoader, Configs, Cheats, new LxRampCatalogProvider());
        ContentService = new LxContentService(AddressablesService, RampManager);
        LtoService = new LxLtoService(this, AddressablesService, Configs, ResourceLoader, AlmanacService);
        Rolling3SkuContentService = new LxRolling3SkuContentService(AddressablesService);
    }

    private void StartAnalytics()
    {
        Analytics.TrackMilestone("sdkCrashReportsStart", preReadyStateOnly: true);
        FirebaseSDK.Init().Forget();
        PerformanceAnalytics = new LxPerformanceAnalytics(Analytics);
        PerformanceAnalytics.OnBootStart();
        Analytics.TrackMilestone("appStart", preReadyStateOnly: true, Logger);
        // The id may have arrived before Analytics existed. The method tracks the milestone once
        // per app and skips an empty id, so calling it here and from the id handler doesn't count
        // it twice.
        TryTrackBwIdentityReceived();
        // Stopwatches that stopped before this line aren't reported to analytics.
        VtStopwatch.Stopped += LxAnalytics.OnStopwatchStop;
        VtDebug.AnalyticsReporter = (IVtAnalyticsReporter)Analytics;
    }

    private void StartFirstState()
    {
        // A second call is logged and ignored, so a running state machine isn't replaced.
        if (HasStateMachine)
        {
            Logger.LogError("Already started first state");
            return;
        }
        var scenes = new LxScenes(ResourceLoader);
        VtLoopRunner.StartLoop(this);
        // The loop already runs at this point, so a hosted flow gets it too, but it returns before
        // the analytics hooks below are attached.
        if (HostsAnotherFlow)
        {
            StartFirstState<LxStateHostedFlow>(LogPrefix, scenes, new LxScreens(scenes));
            return;
        }
        StartFirstState<LxStateMain>(
            LogPrefix,
            scenes,
            new LxScreens(scenes),
            machine =>
            {
                // Attached to the machine of the game's own flow, so that its states get analytics
                // names and their phase changes are reported.
                machine.CreateAnalyticsNameDelegate = LxAnalytics.CreateStateAnalyticsName;
                machine.StatePhaseWillChange += LxAnalytics.OnStateMachineOnStatePhaseChanged;
            }
        );
    }
}
