/*
 * Keeps the game's services on one object and carries them from construction to shutdown. The
 * constructor makes only what can exist without the other services, and the properties with
 * internal setters are filled in afterwards by the startup code. From then on UpdateLoop passes
 * time to the services that need it, while the two focus handlers tie notifications, exit time,
 * age checks and ads to the app going away and coming back. OnQuit saves if asked to, then
 * detaches the handlers that InitializeLocalNotifications attached.
 */
using Corvane.Basework;
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>The application: it builds every service of the game, and everything else reaches them through it.</summary>
public sealed partial class LxApp : VtApp<LxApp>, IVtUpdateLoop
{
    public const string LogPrefix = "LXV";

    public LxApp()
    {
        // These objects receive the app while PlayerData, Configs and the other late services are
        // still null, so their constructors may keep the reference but must not read those
        // services through it.
        MasteryLevels = new(this);
        Tutorials = new(this);
        LxFeatures.AddServerContracts();
        // The context looks the services up at each question, so it can be installed before they
        // exist: with PlayerData still null it gives 0 as the highest completed level index, and
        // owns no portrait.
        LxConfigContext.Current = new LxAppConfigContext(this);
        GlobalLogic = new(this);
    }

    public static bool MouseDown => Engine.MouseDown;
    public static bool PassesMultiTouchCheck => Engine.PassesMultiTouchCheck;

    public AppReadyState ReadyState { get; private set; }
    /// <summary>
    /// Hides the base property to give the game's own type. The cast throws if the base holds any
    /// other kind of scene manager.
    /// </summary>
    public new LxScenes Scenes => (LxScenes)base.Scenes;
    public new LxScreens Screens => (LxScreens)base.Screens;

    public NativeAppReviewHandler NativeAppReviewHandler { get; } = new();
    /// <summary>
    /// Has no setter, so cheat checks throughout the game are answered by this no-op object.
    /// </summary>
    public ILxCheatLogic Cheats { get; } = new LxCheatLogicNoop();
    public LxMasteryLevels MasteryLevels { get; }
    public NotificationCenter NotificationCenter { get; } = new();
    public LxTutorialManager Tutorials { get; }
    public LxGlobalLogic GlobalLogic { get; }

    // Built by OnStart, before any other game code runs.
    public BaseworkApp BWApp { get; internal set; } = null!;
    public LxAlmanacService AlmanacService { get; internal set; } = null!;
    public ILxAgeVerificationService AgeVerificationService { get; internal set; } = null!;
    public LxAdjustSDK AdjustSDK { get; internal set; } = null!;
    public IFullFirebaseWrapper FirebaseSDK { get; internal set; } = null!;
    /// <summary>
    /// The same object as FirebaseSDK behind a narrower interface, and so null until that is set.
    /// </summary>
    public ICrashlytics Crashlytics => FirebaseSDK;
    public LxConfigManager Configs { get; internal set; } = null!;
    public LxAdProvider AdProvider { get; internal set; } = null!;
    public HelpshiftCV Helpshift { get; internal set; } = null!;
    public LxInternetConnectivityService InternetConnectivityService { get; internal set; } = null!;
    public LxAddressablesService AddressablesService { get; internal set; } = null!;
    public IResourceLoader ResourceLoader => AddressablesService;
    public LxAddressableManager AddressablesManager { get; internal set; } = null!;
    public LxRampManager RampManager { get; internal set; } = null!;
    public ILxContentService ContentService { get; internal set; } = null!;
    /// <summary>
    /// Starts with the shipped prices, so a price can be asked for before another source is put
    /// here.
    /// </summary>
    public ILxProductPrices ProductPrices { get; internal set; } = new LxShippedPrices();
    public ILxLtoService LtoService { get; internal set; } = null!;
    public LxRolling3SkuContentService Rolling3SkuContentService { get; internal set; } = null!;
    public ILxAnalyticsReporter Analytics { get; internal set; } = null!;
    public LxStorageManager StorageManager { get; internal set; } = null!;
    public ILxServerTime ServerTime { get; internal set; } = null!;
    public LxRemoteConfigService RemoteConfigService { get; internal set; } = null!;
    public LxNotificationService NotificationService { get; internal set; } = null!;
    public LxAnnouncementService AnnouncementService { get; internal set; } = null!;
    public LxInboxService InboxService { get; internal set; } = null!;
    public ILxPerformanceAnalytics PerformanceAnalytics { get; internal set; } = null!;
    public LxPlayerDataController PlayerData { get; internal set; } = null!;
    public LxWelcomeBackManager WelcomeBackManager { get; internal set; } = null!;
    public LxNetworkStatusService NetworkStatus { get; internal set; } = null!;

    // Built by the data initialisation or the splash screen, so still null for code that runs earlier.
    public LxNakamaService? GameServer { get; internal set; }
    public LxHiroService? HiroService { get; internal set; }
    public LxHiroEventLeaderboardsService? EventLeaderboardsService { get; internal set; }
    public LxPlayerStatsService? PlayerStatsService { get; internal set; }
    /// <summary>
    /// Starts as a no-op rather than null, so callers need no null check before the real service
    /// replaces it.
    /// </summary>
    public ILxPlayerDataSyncService PlayerDataSyncService { get; internal set; } = new LxNoopPlayerDataSyncService();
    public ILxCollectionsService? CollectionsService { get; internal set; }
    public LxLiveEventsService? LiveEventsService { get; internal set; }
    public LxHapticsController? Haptics { get; internal set; }
    public IAdManager? AdManager { get; internal set; }
    public LxLocalNotificationsManager? LocalNotificationsManager { get; internal set; }
    public LxLeaguesService? LeaguesService { get; internal set; }

    /// <summary>The services that the features build themselves (<see cref="ILxFeature.OnGameServerBuilt"/>).</summary>
    public LxFeatureServices FeatureServices { get; } = new();

    /// <summary>
    /// The services called without a null check must be set before the first update. AdManager
    /// comes later in startup and is skipped until then.
    /// </summary>
    public bool UpdateLoop()
    {
        AdjustSDK.Update();
        PlayerData.Tick();
        AddressablesService.Update();
        AdManager?.Update();
        PerformanceAnalytics.Update();
        return true;
    }

    public override void Quit(bool savePlayerData = true)
    {
        // Saving is turned off before the base class begins to quit, so it is already off for
        // whatever the shutdown runs.
        if (!savePlayerData)
            PlayerData.DisableSaving();
        base.Quit(savePlayerData);
    }

    /// <summary>Builds the services that need device notifications, and starts following the focus.</summary>
    public void InitializeLocalNotifications()
    {
        // Configs and PlayerData must be set by now. Call this once: a second call would attach
        // both focus handlers again, and OnQuit detaches each of them only once.
        LocalNotificationsManager = new(Configs, PlayerData, new AndroidNotificationsPlatform(NotificationCenter));
        VtApplicationListener.Instance.ApplicationGainedFocus += OnAppGainedFocus;
        VtApplicationListener.Instance.ApplicationLostFocus += OnAppLostFocus;
    }

    /// <summary>Starts the leagues afresh, over the configs activated last. Must follow <see cref="InitializeLocalNotifications"/>.</summary>
    public void InitializeLeagueService()
    {
        // Without the notifications manager nothing is built, and LeaguesService keeps its present
        // value, which is null on a first run.
        if (LocalNotificationsManager is not { } notifications)
            return;
        // UseRealLeagues is read here and handed over as a plain value, so a config activated
        // later takes effect only when this method is called again.
        LeaguesService = new LxLeaguesService(
            this,
            new LxLeaguesServer(this, NetworkStatus),
            notifications,
            Configs.GetLeaguesConfig().UseRealLeagues
        );
    }

    protected override void OnQuit(bool save)
    {
        // Quitting can come before startup has built PlayerData, hence the null check.
        if (save)
            PlayerData?.SaveIfDirty();
        VtStopwatch.Stopped -= LxAnalytics.OnStopwatchStop;
        // Removing a handler that was never attached does nothing, so this also holds when the app
        // quits before InitializeLocalNotifications.
        if (VtApplicationListener.Exists())
        {
            VtApplicationListener.Instance.ApplicationGainedFocus -= OnAppGainedFocus;
            VtApplicationListener.Instance.ApplicationLostFocus -= OnAppLostFocus;
        }
        LocalNotificationsManager?.Dispose();
    }

    /// <summary>
    /// Notifications are scheduled on leaving and cancelled by OnAppGainedFocus, so they are
    /// pending only while the player is away.
    /// </summary>
    private void OnAppLostFocus(object? sender, EventArgs e)
    {
        WelcomeBackManager.MarkExitTime();
        LocalNotificationsManager?.AppLostFocus();
        LocalNotificationsManager?.RescheduleNotifications();
        AdManager?.OnAppFocus(false);
    }

    private void OnAppGainedFocus(object? sender, EventArgs e)
    {
        LocalNotificationsManager?.CancelAll();
        // The check runs on without being awaited, so the game resumes while its result is still
        // pending.
        if (Cheats.ForceReverifyOnResume || ShouldReverifyAge())
            ReverifyAge().Forget();
    }

    /// <summary>
    /// While the status is null, coming back to the app starts no new check, unless the cheat
    /// forces one.
    /// </summary>
    private bool ShouldReverifyAge() => AgeVerificationService.GetAgeVerificationStatus() is not null;

    /// <summary>Ads stay blocked unless the player is authorised again.</summary>
    private async Task ReverifyAge()
    {
        // Blocking comes before the first await, so ads are already held back while the answer is
        // pending. The cached result is cleared next, so that VerifyAge cannot simply repeat it.
        AdManager?.BlockEverything(true);
        AgeVerificationService.ClearCachedResult();
        // Any other status leaves by this return with the block in place, and so does an exception
        // from VerifyAge.
        if (await AgeVerificationService.VerifyAge() != AgeVerificationStatus.authorized)
            return;
        AdManager?.BlockEverything(false);
        AdManager?.OnAppFocus(true);
    }
}
