using Corvane.AdMediation;
using Corvane.Basework;
using Lexmoor.Services;

namespace LexmoorSolitaire;

public sealed partial class LxApp
{
    private bool _trackedBwIdentityReceived;

    public event Action<string?>? PlayerIdChanged;

    /// <summary>The platform's id of the player; empty until the first login.</summary>
    public string PlayerId => Platform?.Identity.GetIdentity() ?? "";

    /// <summary>Names this device as the owner of a cloud save; empty without an access token.</summary>
    public string SyntheticDeviceId => Platform?.Jwt.AccessToken?.SyntheticDeviceId ?? "";

    private BaseworkApp? Platform
    {
        get
        {
            if (BWApp is null)
                Logger.LogError($"{nameof(BWApp)} not initialized");
            return BWApp;
        }
    }

    public static string GetBwAppEnvironment() => "prod";

    /// <summary>The version as the platform is told it: every part that the version file gives, and no more.</summary>
    internal static string BwAppVersionText(VtAppVersion appVersion) => appVersion.Version.ToString();

    private static Corvane.AnalyticsPanel.AnalyticsLogModel? _analyticsLogModel;

    /// <summary>
    /// Set by the developer tools before the game starts, to keep a log of the tracked analytics events; otherwise no
    /// log is made and tracking costs nothing more.
    /// </summary>
    public static bool KeepsAnalyticsLog { get; set; }

    /// <summary>The most recent analytics events, made on first use.</summary>
    public Corvane.AnalyticsPanel.AnalyticsLogModel AnalyticsLogModel => _analyticsLogModel ??= new();

    private BaseworkApp InitializeBwBaseworkApp()
    {
        var config = new StartupConfig(AppToken.FromString(ServerSettings.AppToken))
        {
            AppVersion = BwAppVersionText(VtAppVersion.Instance),
            AppBuildNumber = BuildInfo.BuildNumber,
            AppEnv = GetBwAppEnvironment(),
            AppBuildChannel = GetBwAppEnvironment(),
        };
        config.IdentityConfig.AutoDeviceLogin = true;
        config.IdentityConfig.AccessTokenFailedToLogin += OnAccessTokenFailedToLogin;
        config.IdentityConfig.LoginCompleted += OnBWDeviceLoginCompletedHandler;
        config.IdentityConfig.PlayerIdChanged += (source, previous, current) =>
        {
            // A stored token is announced while the services that this handler needs are still being built.
            if (HasStateMachine)
                OnBwAppPlayerIdChangedEventHandler(source, previous, current);
            else
                MainThread.Post(() => OnBwAppPlayerIdChangedEventHandler(source, previous, current));
        };
        ConfigureExtensions(config);
        if (KeepsAnalyticsLog)
            config.CustomAnalyticsPublishers.Add(AnalyticsLogModel);

        var app = new BaseworkApp(config);
        Logger.Log(
            $"BaseworkApp initialization complete: AppId: {config.AppId.ToRedactedString()}; AppEnv: {config.AppEnv}; "
        );
        return app;
    }

    private static void ConfigureExtensions(StartupConfig config)
    {
        config.ConfigureAdjustExtensions(
            new AdjustExtensionsConfig
            {
                HandleConsent = true,
                AutomaticallyReportAdRevenue = true,
                CheckTimeIntervalSecs = 15,
                bwPlayerIdSetEventToken = Settings.Get("attribution.playerIdSetToken", "pid5et"),
            }
        );
        config.ConfigureFacebookManager();
        config.ConfigureAppleManager();
        config.ConfigureMaxAds(new MaxAdsStartupConfig { SetPlayerIdAutomatically = true });
        config.ConfigureAgeVerification(
            new AgeVerificationServiceConfig { AndroidLibraryToUse = AndroidLibrary.GoogleAgeSignals }
        );
    }

    private void CheckForFreshInstall()
    {
        if (BWApp.Identity.InstallIdInfo is not { WasCreatedThisSession: true })
            return;
        Logger.Log("Fresh install detected");
        LxPlayerDataController.RequiredCheckForReinstall.Value = true;

        // A lost preference file looks just like a fresh install, and the save beside it may be the only copy.
        LxFileSaveLocation.MoveSaveAside("before-reinstall");
    }

    private static void OnBWDeviceLoginCompletedHandler(LoginSource source, DeviceLoginResponse response)
    {
        var foundOldAccount = source == LoginSource.Device && response.Status != DeviceLoginStatus.CREATED;
        if (foundOldAccount && LxPlayerDataController.RequiredCheckForReinstall.Value)
            LxPlayerDataController.ReinstallAccountRecoveryNeeded.Value = true;
        LxPlayerDataController.RequiredCheckForReinstall.Value = false;
    }

    private void OnAccessTokenFailedToLogin(IdentityConfig.FailedToLoginReason reason, IPlayerAccessToken? token)
    {
        var logger = Logger.Create("AccessTokenFailedToLogin");
        if (reason != IdentityConfig.FailedToLoginReason.AccountDoesNotExist)
        {
            logger.LogError($"Unexpected login failure reason: {reason}");
            return;
        }
        logger.Log($"User account was deleted: {reason} - Token:{token.ToRedactedString()}");
        GlobalLogic.UserAccountWasDeleted = true;
    }

    private void OnBwAppPlayerIdChangedEventHandler(
        AccessTokenChangeSource source,
        string? previousPlayerId,
        string? playerId
    )
    {
        Logger
            .Create(nameof(OnBwAppPlayerIdChangedEventHandler))
            .Log(
                $"source={source}, previousPlayerId={previousPlayerId.ToLogString()}, playerId={playerId.ToLogString()}"
            );
        if (!string.IsNullOrEmpty(previousPlayerId) && !string.IsNullOrEmpty(playerId))
        {
            // Configs belong to a player, so the splash screen must fetch the new one's.
            RemoteConfigService.CancelFetch();
            PlayerData.SetBwConfigRequestedState(true);
        }
        TryTrackBwIdentityReceived();
        SetPlayerIdOnSdks(playerId);
        PlayerIdChanged?.Invoke(playerId);
        Cheats.LevelRampOverride = null;
    }

    private void TryTrackBwIdentityReceived()
    {
        if (_trackedBwIdentityReceived || string.IsNullOrWhiteSpace(PlayerId))
            return;
        _trackedBwIdentityReceived = true;
        Analytics.TrackMilestone("sdkBwIdentityReceived", preReadyStateOnly: true);
    }

    private void SetPlayerIdOnSdks(string? playerId)
    {
        Logger.Create(nameof(SetPlayerIdOnSdks)).Log($"PlayerId={playerId.ToLogString()}");
        var id = string.IsNullOrWhiteSpace(playerId) ? "" : playerId;
        FirebaseSDK.SetUserId(id);
        Helpshift.Login(id);
    }
}
