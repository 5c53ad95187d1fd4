/*
 * Takes the app from built services to a playable state. InitializeDataAsync awaits its steps in a
 * fixed order: configs, age gate, preloads, attribution, player save, live events; then it starts
 * audio and ads, sets off the background fetches and marks the app ready. The steps hand results
 * to each other through the app's properties, so OnStart must have run first and a step can't move
 * ahead of one whose service it reads. ReadyState tells how far a run came: Partial after the age
 * gate stopped it, Ready at the end.
 */
using Corvane.AdMediation;
using Corvane.Basework;
using Lexmoor.Services;

namespace LexmoorSolitaire;

public sealed partial class LxApp
{
    /// <summary>
    /// Loads everything that needs files or the network, and builds the services that depend on it. It may be run
    /// again after it stopped at the age gate or failed.
    /// </summary>
    public async Task InitializeDataAsync()
    {
        using var timer = new VtStopwatch("LxApp.InitializeDataAsync", "Loading");
        try
        {
            using (timer.Subtask("Initialize Configs"))
            {
                await Configs.TryInitializeAsync();
                // Server time takes its settings from the configs, so it is updated as soon as
                // they are initialised and before anything later reads the clock.
                ServerTime.UpdateFromConfigs();
            }
            if (!await PassesAgeGateAsync(timer))
            {
                // This ends without an exception, so a caller tells it from success only by
                // ReadyState. On a first run no player is loaded and GameServer is still null.
                ReadyState = AppReadyState.Partial;
                return;
            }
            await PreloadAsync(timer);
            using (timer.Subtask("Attribution Init"))
            {
                Analytics.TrackMilestone("sdkAttributionStart", preReadyStateOnly: true, Logger);
                await AdjustSDK.Initialize(BWApp);
            }
            await LoadPlayerAsync(timer);
            await StartLiveFeaturesAsync();
            using (timer.Subtask("Audio Init"))
                StartAudio();
            // The ads config may ask that the display never sleeps while the game runs.
            if (Configs.GetAdsServiceConfig().PreventAppSleep)
                Screen.NeverSleeps = true;
            // Comes after the player and the audio, because the ad logic is given PlayerData and
            // the ad manager is given the audio controller registered in StartAudio.
            StartAds();

            RemoteConfigService.TryFetchConfigs("App Launch");
            // This and the announcements fetch are forgotten rather than awaited, so a slow
            // network doesn't hold back Ready, and their results may arrive after it.
            NotificationService.TryFetchNotifications(force: false).Forget();
            AnnouncementService.TryFetchAnnouncements().Forget();
            ReadyState = AppReadyState.Ready;
        }
        catch (Exception e)
        {
            // ReadyState is left as it was; the caller learns of the failure from the rethrown
            // exception and may run the whole method again.
            Logger.LogErrorDetails(e);
            throw;
        }
    }

    /// <summary>
    /// Loads the ramps and the configs side by side and returns when both have ended; a failure of
    /// either reaches InitializeDataAsync.
    /// </summary>
    private async Task PreloadAsync(VtStopwatch timer)
    {
        using (timer.Subtask("Preload Configs"))
            await Task.WhenAll(RampManager.InitializeAsync(), Configs.PreloadConfigs());
    }

    private async Task<bool> PassesAgeGateAsync(VtStopwatch timer)
    {
        using var step = timer.Subtask("Age Restriction Check");
        // Only authorized passes. Every other status gives false and stops the load at Partial.
        return await AgeVerificationService.VerifyAge() == AgeVerificationStatus.authorized;
    }

    private async Task LoadPlayerAsync(VtStopwatch timer)
    {
        LxNakamaConfig serverConfig;
        using (timer.Subtask("Game Server Config"))
            serverConfig = await Configs.GetNakamaConfigAsync();
        // A repeated run finds the server that an earlier one built and keeps it, so the features
        // aren't asked to build their services twice and the connection check isn't begun again.
        if (GameServer is null)
        {
            using (timer.Subtask("Game Server Init"))
                BuildGameServer(serverConfig);
            InternetConnectivityService.BeginInternetConnectionCheck();
        }
        // Must come before PlayerData.InitializeAsync, which is handed the sync service chosen
        // here.
        using (timer.Subtask("Init PlayerDataSyncService"))
            TryCreatePlayerDataSyncService(Configs.GetPlayerDataSaveConfig(), serverConfig);
        using (timer.Subtask("PlayerData.InitializeAsync"))
            await PlayerData.InitializeAsync(Configs, PlayerDataSyncService);
        // Needs the loaded player data, since its outcome is either a conflict set on PlayerData
        // or a newer save adopted into it.
        using (timer.Subtask("CheckForDeviceOwnershipConflict sync part"))
            await CheckCloudSaveAtStartAsync();
    }

    /// <summary>
    /// Builds the services in order of need: HiroService takes GameServer, and PlayerStatsService
    /// takes HiroService. The features come last, so that their OnGameServerBuilt can reach all of
    /// these through the app.
    /// </summary>
    private void BuildGameServer(LxNakamaConfig config)
    {
        GameServer = new LxNakamaService(this) { NotificationDelegate = NotificationService };
        HiroService = new LxHiroService(GameServer, config);
        EventLeaderboardsService = new LxHiroEventLeaderboardsService(this, config);
        PlayerStatsService = new LxPlayerStatsService(this, HiroService);
        foreach (var feature in LxFeatures.All)
            feature.OnGameServerBuilt(this);
    }

    /// <summary>
    /// Keeps the sync service if it is of the kind that the config asks for, and replaces it otherwise. The player data
    /// goes on with the service that it was initialised with until it is initialised again.
    /// </summary>
    private void TryCreatePlayerDataSyncService(LxPlayerDataSaveConfig playerDataConfig, LxNakamaConfig serverConfig)
    {
        // The type test binds before the equality, so this compares "saves are disabled" with "the
        // service is the no-op one". With saves disabled and a no-op service, true equals true and
        // it stays; with saves enabled and a no-op service, false differs from true and a real one
        // is built. Without a GameServer nothing is made, as when configs are promoted before the
        // player was loaded.
        if (
            GameServer is null
            || playerDataConfig.DisableServerPlayerSaves == PlayerDataSyncService is LxNoopPlayerDataSyncService
        )
            return;
        PlayerDataSyncService = playerDataConfig.DisableServerPlayerSaves
            ? new LxNoopPlayerDataSyncService()
            : new LxPlayerDataSyncService(this, GameServer, serverConfig);
    }

    /// <summary>
    /// Looks at the cloud save before the player plays: one that another device owns queues a conflict, and a later save
    /// of the progress on the disk, as after a run whose writes failed, replaces it.
    /// </summary>
    private async Task CheckCloudSaveAtStartAsync()
    {
        // A null check gives nothing to decide on, so the player goes on with the progress already
        // loaded.
        if (await PlayerDataSyncService.CheckCloudSaveAsync(useReducedTimeout: true, atStart: true) is not { } check)
            return;
        // Ownership is tested before the verdict, so a cloud save of another device becomes a
        // conflict even when it is newer, and isn't adopted here.
        if (LxStatePlayerSaveSingleAccountResolution.HasDeviceOwnerMismatch(check.OwnerId))
        {
            LxAnalytics.TrackPlayerSaveConflictFlagSet(nameof(LxApp), "differentSaveOwnerOnStartup", check.Source);
            PlayerData.SetConflictAfterStartupCheck(check.Source);
        }
        else if (check.Verdict == LxCloudSaveVerdict.CloudIsNewer)
        {
            await PlayerData.AdoptNewerCloudSaveAsync(check.CloudJson);
            // Checks again now that the local progress is the adopted one. The answer isn't read
            // here; the call is made for what it does within the sync service.
            await PlayerDataSyncService.CheckCloudSaveAsync(useReducedTimeout: true, atStart: true);
        }
    }

    /// <summary>
    /// Each service here is an argument of a later one: the collections and the connectivity go
    /// into the factory, and the factory into the live events. Init is awaited, so the events are
    /// set up before the app is Ready.
    /// </summary>
    private async Task StartLiveFeaturesAsync()
    {
        AlmanacService.Refresh();
        CollectionsService = LxCollectionsService.Create(this);
        var connectivity = new LxLiveEventsConnectivityProvider(ServerTime, InternetConnectivityService);
        var factory = new LxLiveEventsFactory(this, ServerTime, connectivity, CollectionsService);
        LiveEventsService = new LxLiveEventsService(this, ServerTime, connectivity, factory, AlmanacService);
        await LiveEventsService.Init();
    }

    private void StartAudio()
    {
        var settings = PlayerData.AppSettings;
        // Registered first, because the next lines reach the controller through the locator to
        // apply the player's saved settings.
        LxAudioLocator.RegisterProvider(LxAudioToolkitController.Create());
        LxAudioLocator.AudioController.SetMusicOn(settings.MusicOn, notifyListeners: true);
        LxAudioLocator.AudioController.SetSoundOn(settings.SoundOn, notifyListeners: true);

        // The condition is passed as a function, not a value, so each call reads the cheat and the
        // current config afresh. The cheat alone is enough, even with the feature off.
        Haptics = LxHapticsController.Create(() =>
            GlobalLogic.HapticCheatEnabled || Configs.GetGameFeaturesConfig().FeatureEnabled(LxGameFeature.Haptics)
        );
        Haptics.Initialize();
        Haptics.SetHapticsOn(settings.HapticsOn);
    }

    private void StartAds()
    {
        AdNetworkSdk.Shared.Presenter = new HouseAdPresenter();
        // Runs up to its first wait and then continues in the background, so the ad manager below
        // can exist before the network is initialised.
        InitMaxSDK().Forget();
        BWApp.GetMaxAds().Events.RegisterEventListener(new LxAdPaidReporter(AdjustSDK, FirebaseSDK, PlayerData));
        var adLogic = new LxAdLogic(Configs, PlayerData, Cheats, BWApp);
        AdManager = new LxAdManager(AdProvider, adLogic, LxAudioLocator.AudioController, _bannerScreenOffsetService);
        adLogic.AppStarted();
    }

    private async Task InitMaxSDK()
    {
        using var timer = new VtStopwatch("LxApp.InitMaxSDK", "Init");
        Analytics.TrackMilestone("sdkAdsInitBegin", preReadyStateOnly: true);
        var network = AdNetworkSdk.Shared;
        // Set before Initialize. The id is empty when no player has logged in yet.
        network.UserId = BWApp.Identity.GetIdentity() ?? "";
        network.IsCreativeDebuggerEnabled = true;
        network.Initialize();
        // AdProvider is initialised only once the network reports itself ready; no time limit is
        // passed, so until then the provider stays uninitialised while the game goes on.
        await VtWait.Until(() => network.IsInitialized);
        Analytics.TrackMilestone("sdkAdsInitEnd", preReadyStateOnly: true);
        await AdProvider.Initialize(Configs.GetAdsServiceConfig().DoubleInterstitialAdEnabled);
    }
}
