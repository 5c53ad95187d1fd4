using Corvane.Basework;

namespace LexmoorSolitaire;

/// <summary>Waits behind the splash screen for the data, then routes the player through the gates and into the game.</summary>
public sealed class LxStateSplash : VtState, ILXAnalyticsScreenViewSource, ILxLayerStackOwner
{
    /// <summary>The splash screen's stack, for the waits and questions of the start.</summary>
    public UILayerStack Layers => App.Scenes.Splash.GetViewNotNull<LxSplashView>().Layers;

    /// <summary>The splash screen shows no tooltips.</summary>
    public LxToolTipLayer? Tooltips => null;

    public override string AnalyticsName => "stateSplash";

    /// <summary>Set by the first state, for the start of the game; a return to the splash from home leaves it unset.</summary>
    public bool FirstStart { get; set; }

    public (string Name, string Category) AnalyticsScreenNameAndCategory => ("splash", "home");

    private static LxApp App => LxApp.Instance;

    private static LxSplashView View => App.Scenes.Splash.GetViewNotNull<LxSplashView>();

    protected override void OnStart(VtState? previous)
    {
        var first = FirstStart;
        FirstStart = false;
        Initialize(firstTimeInitialize: first).Forget();
        if (StateMachine.TryGetParallel<LxStateAndroidBackListener>() is null)
            StartParallelState<LxStateAndroidBackListener>();
    }

    protected override void OnResume(VtState previous)
    {
        if (App.PlayerData.IsBwConfigRequiredAfterSaveReload())
            ExitToFetchRemoteConfigBlocking();
        else
            ExitSplash();
    }

    private async Task Initialize(bool firstTimeInitialize)
    {
        var loading = firstTimeInitialize ? StateMachine.GetPayload<Payload>().AppInitFinish : null;
        if (LxDefineSymbols.IsTestQuickPlay())
        {
            await ExitToQuickPlay(loading);
            return;
        }
        await View.InTransition.TryPlayAsync();

        // A later entry is either the way back from the age gate, or from an account switch with the app ready.
        var prefetch = Task.CompletedTask;
        if (firstTimeInitialize || App.ReadyState == AppReadyState.Partial)
        {
            await WaitForDataAsync(loading ?? App.InitializeDataAsync());
            if (App.ReadyState != AppReadyState.Ready)
            {
                StartNextState<LxStateAgeVerificationDialog>();
                return;
            }
            await App.RemoteConfigService.TryActivateConfigsAsync(
                firstTimeInitialize ? "Splash Enter" : "Splash Enter (post age verification)"
            );
            App.InitializeLocalNotifications();
            App.InitializeLeagueService();
            prefetch = PrefetchForPlayAsync();
        }

        await View.OutTransition.TryPlayAsync();
        if (firstTimeInitialize)
        {
            // The read-ahead reads configs, which a promotion would be loading again under it.
            await prefetch;
            await App.RemoteConfigService.TryActivateConfigsAsync("Splash Exit");
        }
        else
            prefetch.Forget();
        if (StateMachine.TryGetParallel<LxStateRVCountdownTimer>() is null)
            StartParallelState<LxStateRVCountdownTimer>();
        await RouteAsync();
    }

    /// <summary>
    /// Reads, while the splash is still up, what home's entry and a level both load and then hold: the level chunks
    /// of the level that Play starts, which home's entry waits for before anything else. That load then finds them
    /// held. The portraits and card backs are not read here: each home load reads them into holders of its own. A
    /// failure is left for them to meet and report.
    /// </summary>
    private async Task PrefetchForPlayAsync()
    {
        try
        {
            await App.LoadActiveRamp();
        }
        catch (Exception e)
        {
            Logger.Log($"What home and a level hold was not read ahead ({e.GetType().Name}: {e.Message}).");
        }
    }

    /// <summary>Offers to try again, or to quit, for as long as the initialisation fails.</summary>
    private async Task WaitForDataAsync(Task loading)
    {
        while (true)
        {
            try
            {
                await loading;
                return;
            }
            catch (Exception e)
            {
                Logger.LogError(e);
                await View.WaitForRetryAsync(e.Message, onQuit: () => App.Quit());
                loading = App.InitializeDataAsync();
            }
        }
    }

    private async Task RouteAsync()
    {
        var player = App.PlayerData;
        if (player.IsSaveTooNew || App.GlobalLogic.RequiresForcedUpdate())
            StartNextState(await LxStateForcedUpdateDialog.LoadAsync(this, player.IsSaveTooNew));
        else if (player.IsBwConfigRequiredAfterSaveReload() || App.WelcomeBackManager.ShouldCheckWelcomeBackState)
            ExitToFetchRemoteConfigBlocking();
        else if (App.GlobalLogic.RequiresAccountRecovery())
            ExitToPlayerSaveResolutionState(PlayerSaveConflictType.AccountRecovery);
        else if (player.IsPlayerDataConflictQueued())
            ExitToPlayerSaveResolutionState(player.GetPlayerSaveConflictType());
        else
            ExitSplash();
    }

    private void ExitSplash()
    {
        if (App.Configs.GetGameFeaturesConfig().FeatureEnabled(LxGameFeature.MainMenu))
            StartNextState<LxStateHomeEnter>();
        else
            ExitToPuzzle().Forget();
    }

    /// <summary>Goes into the active level; if what it needs cannot be had, says why and stays on the splash.</summary>
    private async Task ExitToPuzzle()
    {
        try
        {
            App.PerformanceAnalytics.StartTransition("gameplay_start", nameof(LxStateSplash));
            await App.MaybeSwitchRampAndTriggerContentDownloadAsync();
            await App.AddressablesManager.LoadCosmetics(App.Configs);
            StartNextState<LxStatePuzzleEnter>();
        }
        catch (Exception e)
        {
            Logger.LogError(e);
            Logger.LogErrorDetails(e.ToString());
        }
    }

    /// <summary>Goes straight into the active level, kept within the content, in a build made for quick play.</summary>
    private async Task ExitToQuickPlay(Task? loading)
    {
        // The level reads the save and the configs, so the start's data must be in first.
        if (loading is not null)
            await loading;
        var endOfContent = App.Configs.GetLocationList().EocLevelIndex;
        var mainPath = App.PlayerData.MainPath;
        if (!App.MasteryLevels.IsRunning && endOfContent < mainPath.ActiveLevelIndex)
            mainPath.SetActiveLevelIndex(endOfContent);
        App.PerformanceAnalytics.StartTransition("gameplay_start", nameof(LxStateSplash));
        await App.Screens.LoadForQuickPlay();
        StartNextState<LxStatePuzzleEnter>();
    }

    private void ExitToFetchRemoteConfigBlocking()
    {
        var fetch = Get<LxStateFetchRemoteConfigBlocking>();
        fetch.OnWillStart(appReloadAfterCompletion: false, hideSpinner: true);
        PushModal(fetch);
    }

    private void ExitToPlayerSaveResolutionState(PlayerSaveConflictType conflictType)
    {
        var check = Get<LxStateSaveRecoveryCheck>();
        check.OnWillStart(conflictType, allowBlockingFetch: true, fromSplash: true);
        PushModal(check);
    }

    /// <summary>The data initialisation that the first state started.</summary>
    public sealed record Payload(Task AppInitFinish);
}
