/*
 * Runs the whole entry to the home screen as one ordered task that OnStart sets going. Remote
 * configs and live events come first, then the save's daily and default data, then messages, then
 * the scene and its assets; only after that is the view filled in and the cover faded. View and
 * Resources are used only once LoadAsync has loaded the screen and set the resources. Calls ending
 * in Forget run on beside the sequence, so no step may count on their results. At the end the
 * intro state takes over.
 */
namespace LexmoorSolitaire;

/// <summary>Brings the services up to date, loads the home screen and sets it up behind the cover.</summary>
public sealed class LxStateHomeEnter : LxStateHomeGroup
{
    private const string Origin = "Home Enter";

    public override string AnalyticsName => "stateHomeEnter";

    /// <summary>
    /// Returns at the first wait inside the task, so the state counts as started long before the
    /// home screen is ready.
    /// </summary>
    protected override void OnStart(VtState? previous) => LoadAndConfigureViewAsync().Forget();

    private async Task LoadAndConfigureViewAsync()
    {
        using var watch = new VtStopwatch(Origin, "root");
        try
        {
            // Comes first because the later steps read App.Configs, and activation can change what
            // they find there.
            await RefreshContentAsync(watch);
            RefreshPlayer(watch);
            FetchMessages(watch);
            await LoadAsync(watch);
            // These two run beside the main state and outlast this one; LxStateHomeExit stops
            // them. WatchButton looks both up when it registers a button's countdown and offline
            // look.
            StartParallelState<LxStateHomeTimersUpdate>();
            StartParallelState<LxStateHomeConnectionStatus>();
            using (watch.Subtask("ConfigureView"))
                ConfigureView();
            // Follows ConfigureView, so the player does not see the widgets before they have been
            // filled in.
            await RevealAsync(watch);
            ReportReady();
            RefreshTeam();
            ExitToIntro();
        }
        catch (Exception error)
        {
            // The error is logged and thrown on, so the task still ends as failed. The remaining
            // steps are skipped, ExitToIntro among them, and the game does not go on to the intro.
            Logger.LogErrorDetails(error);
            throw;
        }
    }

    private static async Task RefreshContentAsync(VtStopwatch watch)
    {
        // Activation is awaited, while the fetch below it is only started, so entering home does
        // not wait for newly fetched configs.
        using (watch.Subtask("TryActivateConfigsAsync"))
            await App.RemoteConfigService.TryActivateConfigsAsync(Origin);
        using (watch.Subtask("TryFetchConfigs"))
            App.RemoteConfigService.TryFetchConfigs(Origin);
        await App.MaybeSwitchRampAndTriggerContentDownloadAsync();
        using (watch.Subtask("TryStartEvents"))
            App.LiveEventsService?.TryStartEvents();
    }

    private static void RefreshPlayer(VtStopwatch watch)
    {
        Player.DailyChallengesController.CheckForRefresh();
        Player.DailyWordController.CheckForRefresh();
        LxDailyClocks.KeepWithinReach();
        using (watch.Subtask("GrantDefaultPortraits"))
        {
            var portraits = App.Configs.GetPortraitsConfig();
            // Portraits that the config no longer has go first, then the defaults are granted, and
            // only then is a default set on the profile. The avatar sync comes last, so it is
            // handed the profile after these changes.
            Player.PortraitsDataController.RemoveNonExistingPortraits(portraits);
            Player.PortraitsDataController.TryGrantDefaultPortraits(portraits);
            Player.PlayerProfile.TrySetDefaultPortrait(portraits);
            App.PlayerStatsService?.SyncPlayerAvatarIdWhenStatsSystemReady(Player.PlayerProfile).Forget();
        }
        using (watch.Subtask("Collections Refresh"))
            Player.CollectionsDataController.TrySetEncounteredByDefault(
                App.Configs.GetCollectionsConfig(),
                App.ServerTime
            );
    }

    private static void FetchMessages(VtStopwatch watch)
    {
        using (watch.Subtask("Notifications"))
        {
            // Not awaited, so the processing below may run before this fetch has brought anything
            // in. It handles inbox items of both kinds here, whereas LxStateHomeExit asks for
            // passive ones only.
            App.NotificationService.TryFetchNotifications(force: false).Forget();
            App.NotificationService.ProcessNotificationsForHandler(
                LxNotificationType.InboxItem,
                onlyProcessPassive: false
            );
        }
        using (watch.Subtask("Fetch Announcements"))
            App.AnnouncementService.TryFetchAnnouncements().Forget();
        using (watch.Subtask("Fetch Inbox"))
        {
            if (LxGameFeature.Inbox.IsEnabled())
                App.InboxService.GetAll().Forget();
        }
    }

    private static async Task LoadAsync(VtStopwatch watch)
    {
        // Keeps the transition screen up after loading; RevealAsync fades it once the view is
        // ready.
        using (watch.Subtask("LoadScenesAsync"))
            await App.Screens.LoadHomeScreen(autoDisableTransitionScreen: false);
        // Has to come before the cheats and the asset loads, which read Resources. LxStateHomeExit
        // releases them again.
        using (watch.Subtask("SetResources"))
            SetResources(new LxHomeResources(App, App.Configs.GetRewardChestsConfig()));
        using (watch.Subtask("HideAllDialogs"))
            View.HideAllDialogs();
        using (watch.Subtask("InstallHomeCheats"))
            App.Cheats.InstallHomeCheats(Resources);
        using (watch.Subtask("Load Locations/Screen/Library/Collection Themes"))
            await LoadAssetsAsync();
    }

    private static Task LoadAssetsAsync()
    {
        var (assets, configs) = (App.AddressablesManager, App.Configs);
        // Creates the LocationAssets that the background load and the blueprint load below both
        // read.
        assets.InitLocationAssets(configs.GetLocationList());
        LxHomeLocationsPanel.LoadLocationsForUnlockedPageInBackground(
            assets.LocationAssets,
            configs.GetLocationList(),
            Player.MainPath.UnlockedLevelIndex
        );
        assets.InitCollectionThemes(configs.GetCollectionsConfig());
        // Each load reads the portraits and card backs into new holders, so that what could not be read is tried again.
        assets.InitPortraitAssets();
        assets.InitCardBacksAssets();

        // Starts all the loads before waiting, so the wait lasts about as long as the slowest one.
        // A single failed load fails the whole entry, through the catch in
        // LoadAndConfigureViewAsync.
        return Task.WhenAll(
            assets.LocationAssets.LocationBlueprintHandle.LoadAssetAsync(),
            View.ScreenBackground.Initialize(isHome: true),
            Resources.Library.LoadMementoAssets(),
            Resources.Library.LoadPosterGalleryAssets(),
            assets.CollectionThemeAssets.LoadAllThemes(),
            assets.PortraitsAssets.LoadPortraits(configs.GetPortraitsConfig(), configs.GetBotConfig()),
            assets.CardBacksAssets.LoadCardBacks(configs.GetCardBacksConfig())
        );
    }

    private static void ConfigureView()
    {
        View.UpdateButtonState();
        View.Layers.CoinsHud?.SetDisplay(CoinsHudDisplay.RightSideAlignment);
        View.Layers.PushDisplayState(LxHomeView.Hud);

        var chest = Resources.RewardChestModel.GetRewardChest();
        // Shows the stars collected before, as the brilliance counter does below; anything gained
        // since is not counted up here.
        View.RewardChestProgressPanel.UpdateFromModel(
            Player.Metagame.PreviouslyCollectedStarsAmount,
            chest.Cost,
            chest.Type
        );
        View.RefreshLevelTextDisplay();
        View.RefreshCounters();
        View.BrillianceRollUpAnimation.SetValue(Player.Metagame.PreviouslyCollectedBrillianceAmount);
        View.UpdateAvatarIcon(Player.PlayerProfile.GetProfile());
        View.LiveEventButtonsManager.Initialize();
        View.InboxButton.SetActiveObj(LxGameFeature.Inbox.IsEnabled());
        LxInboxButton.Attach(View.InboxButton);
        View.ProfileButton.Enabled = View.ProfileDialog.IsAvailable;
    }

    private static async Task RevealAsync(VtStopwatch watch)
    {
        using (watch.Subtask("Banners"))
            App.AdManager?.ShowBannerAd("home");
        // The splash is gone before the fade begins. The fade itself is not awaited, so the steps
        // after it run while the cover is still fading.
        using (watch.Subtask("UnloadSplash"))
            await App.Screens.TryUnloadSplashScreen();
        using (watch.Subtask("Disable Transition Screen"))
            App.Screens.FadeAndDisableTransitionScreen().Forget();
        using (watch.Subtask("PiggyBank"))
            App.GlobalLogic.PiggyBankModel.TrySetPiggyBankForFTUE();
    }

    private void ReportReady()
    {
        App.Analytics.ApplicationInteractive(Logger);
        App.PerformanceAnalytics.OnBootEnd(nameof(LxStateHomeEnter), Player.MainPath.UnlockedLevelIndex);
        App.PerformanceAnalytics.StopTransition(nameof(LxStateHomeEnter));
    }

    private static void RefreshTeam()
    {
        App.TeamsService?.LxRefreshAsync(force: false).Forget();
        App.TeamsService?.ClearPendingTeam();
        Resources.Teams.FetchContent().Forget();
    }

    private void ExitToIntro()
    {
        // Cleared before the intro starts, so a skip left over from earlier does not carry into
        // it.
        App.GlobalLogic.TapToSkip = false;
        StartNextState<LxStateHomeIntro>();
    }
}
