/*
 * Takes the player from the request for an attempt to the deal. StartAsync counts the attempt,
 * replaces the screen on a restart and calls LoadAsync, which builds the game, prepares the view
 * and lifts the cover. Success leads to the background unlock or, through the tutorial check, to
 * the start state. An exception while loading leads to GiveUp, whose dialog returns to OnResume
 * and so to the exit. LoadLevel has to come first, as the later steps read the game, mode and
 * resources that it sets up.
 */
namespace LexmoorSolitaire;

/// <summary>Loads the level for a new attempt, prepares the board and hands over to the deal.</summary>
public sealed class LxStatePuzzleReset : LxStatePuzzleGroup, ILxTutorialState
{
    private const string ConfigLocation = "Puzzle Start";

    /// <summary>
    /// Settled in CountAttempt and handed to the game's stats in PrepareView, once there is a game.
    /// </summary>
    private bool _isPuzzleFirstAttempt;

    public override string AnalyticsName => "statePuzzleReset";

    private static LxMainPathSaveController MainPath => App.PlayerData.MainPath;

    /// <summary>Set by the way into the level; a restart leaves it unset.</summary>
    public bool Entering { get; set; }

    /// <summary>
    /// With both flags back at false, the next start counts as a restart unless Entering is set
    /// again.
    /// </summary>
    protected override void OnReset() => (_isPuzzleFirstAttempt, Entering) = (false, false);

    /// <summary>
    /// The payload may be missing, which means that no config reset is wanted.
    /// </summary>
    protected override void OnStart(VtState? previous) =>
        StartAsync(Entering, StateMachine.GetPayloadAllowNull<Payload>()).Forget();

    // The message about a failed load is the only dialog shown from here.
    protected override void OnResume(VtState previous) => StartNextState<LxStatePuzzleExit>();

    private async Task StartAsync(bool isEntering, Payload? payload)
    {
        // Awaited before all else, so that the level is read from the reloaded configs.
        if (payload is { ShouldResetConfigs: true })
            await App.ClearConfigCacheAndReload();
        App.RemoteConfigService.TryFetchConfigs(ConfigLocation);
        App.PlayerData.DailyChallengesController.OnPuzzleStart();
        App.AdManager?.ShowBannerAd(LxStaticGameConfig.PuzzleBannerPlacement);
        // Counted before loading, so an attempt whose load fails is counted too.
        CountAttempt();

        App.GlobalLogic.TapToSkip = false;
        if (!isEntering)
            await Reload();

        try
        {
            await LoadAsync(isEntering);
        }
        catch (Exception e)
        {
            Logger.LogError(e);
            await GiveUp();
            // Without this return, a level that failed to load would go on to its deal.
            return;
        }

        // A new location is unveiled only on the way in; a restart goes on to the deal.
        if (isEntering && OpensUnseenLocation())
            StartNextState<LxStatePuzzleBackgroundUnlock>();
        else
            ExitThroughTutorialCheck(GetPuzzleStartState());
    }

    private void CountAttempt()
    {
        if (App.MasteryLevels.IsRunning)
        {
            // Read before the contest level is marked as attempted on the next line, or no attempt
            // would look like the first.
            _isPuzzleFirstAttempt = !App.PlayerData.MasteryLevels.CurrentContestLevelAttempted;
            App.PlayerData.MasteryLevels.SetCurrentLevelAttempted();
        }
        else
            _isPuzzleFirstAttempt = MainPath.HighestPlayedLevelIndex < MainPath.ActiveLevelIndex;

        // Comes after the comparison above, which needs the old value. With 4 as the highest
        // played level, level 5 is a first attempt; once 5 is recorded, 5 < 5 is false.
        MainPath.UpdateHighestLevelPlayedIndex();
        App.GlobalLogic.IncreaseLevelPlayedTimes(MainPath.ActiveLevelIndex);
    }

    /// <summary>A view is initialised only once, so each attempt gets a new screen.</summary>
    private static async Task Reload()
    {
        App.PerformanceAnalytics.OnLevelEnd();
        App.PerformanceAnalytics.StartTransition("gameplay_restart", nameof(LxStatePuzzleReset));
        await App.Screens.UnloadPuzzleScreen();
        // The resources go only after the screen that showed them is unloaded.
        ReleaseResources();
        // The heap waits until the next board is built, while the cover is still up: what building it leaves
        // behind goes in the same pause.
        App.Screens.CompactAfterLevel(compactHeap: false);
        // Without a main menu, a restart activates fetched configs here, between the old screen
        // and the new one.
        if (!LxGameFeature.MainMenu.IsEnabled())
            await App.RemoteConfigService.TryActivateConfigsAsync(ConfigLocation);
        // The cover stays up after this load; Uncover removes it when the board is ready.
        await App.Screens.LoadPuzzleScreen(autoDisableTransitionScreen: false);
    }

    private async Task LoadAsync(bool isEntering)
    {
        var logger = Logger.Create(nameof(LoadAsync));
        await LoadLevel(logger);
        await PrepareView();
        await VtMotorPhase.Update;
        // The level-complete screens show the memento, so a level without its pictures does not load.
        if (Mode.HasPlaces)
            await Resources.LoadMementoAsset(GameModel.LevelIndex);

        RestartTimer<LxStatePuzzleBonusGoalTimer>();
        RestartTimer<LxStatePuzzleDailyChallengeTimer>();

        // Makes up for the heap work that Reload put off, and must come before Uncover so that the
        // cover hides the pause.
        App.Screens.CompactHeapBeforeUncovering();
        await Uncover();
        if (isEntering)
        {
            // Awaited, so the music starts only after the transition; a restart skips both.
            await GameView.ShowTransition.TryPlayAsync();
            LxAudioLocator.Music.PlayMusicTrack(Mode.Music);
        }

        App.Tutorials.OnNewPuzzleStarted();
        App.Analytics.ApplicationInteractive(logger);
        App.PerformanceAnalytics.OnBootEnd(nameof(LxStatePuzzleReset), MainPath.UnlockedLevelIndex);
    }

    private static async Task LoadLevel(VtLogger logger)
    {
        var (levelIndex, ramp, levelNumber) = App.GlobalLogic.GetActiveGameModeLevelData();
        var level = await ramp.GetLevelAsync(levelIndex);
        // The mode is chosen from the loaded level, and the past record is read through the mode,
        // so these steps cannot change places.
        var mode = LxPuzzleMode.For(App, levelIndex, level);
        var (isReplay, hasWonBonusGoal, previousStars) = mode.PastRecord(App, levelIndex);

        var options = App
            .Configs.GetLevelOptionsConfig()
            .GetLevelOptions(levelNumber, mode.IsMastery, level.LevelInfo.Difficulty, out var optionsName);
        logger.Log(
            $"Start level {levelNumber}; Level Id: {level.Id}; Replay: {isReplay}; Previous Stars: {previousStars}; "
                + $"HasWonBonusGoal: {hasWonBonusGoal}; IsMasteryLevel: {mode.IsMastery}; "
                + $"LevelOptions: {(optionsName.Length > 0 ? optionsName : "none")}"
        );

        var setup = new LxGameSetup(level)
        {
            LevelIndex = levelIndex,
            LevelNum = levelNumber,
            LevelOptions = options,
            IsReplay = isReplay,
            ScoringEnabled = LxGameFeature.Scoring.IsEnabled(),
            StartingBrilliance = MainPath.Brilliance,
            PreviousStars = previousStars,
            AltLayoutEnabled = App.Tutorials.UseAltLayout(level),
            LevelPlayedThisSessionTimes = App.GlobalLogic.GetLevelPlayedTimes(levelIndex),
        };
        // On a restart Reload has already released the resources, so this is the second call.
        ReleaseResources();
        // A bonus goal that was won before cannot be won again on this level.
        SetResources(new LxPuzzleResources(App, setup, mode, eligibleForBonusGoal: !hasWonBonusGoal));
        App.PerformanceAnalytics.OnLevelEnter(level.Id);
        App.Cheats.InstallPuzzleCheats(Resources);
        // The daily word and the library count a word's plural too, from the first word played.
        Plurals.Prepare();
    }

    private async Task PrepareView()
    {
        GameView.RegisterAllInteractables();
        // Input is switched off here and stays off for the rest of this state.
        GameView.Interactable(false);

        // A step may switch features on, so it comes before the view reads them.
        App.Tutorials.ClearCompletedSteps();
        App.Tutorials.CheckNextTutorialStep(this, GameModel, GameView.Layers, TutorialGroup.Puzzle);
        // Done before GameView.Initialize, so the view receives a game that already knows its
        // collection event.
        JoinCollectionEvent();

        App.GlobalLogic.CardBacksModel.SetCachedCardBackToCurrent();
        GameView.Initialize(GameModel, App);
        GameModel.Stats.IsFirstAttemptAtLevel = _isPuzzleFirstAttempt;
        await GameView.ScreenBackground.Initialize(false);

        // If the feature is off or the level has no draw cards, both the draw deck and the
        // dealer's deck are hidden.
        var hasDrawPile = GameFeature.DrawPile.IsEnabled() && GameModel.Deck.HasDrawCards;
        GameView.Deck.Node.SetActive(hasDrawPile);
        GameView.DealDeckBottom.SetActive(hasDrawPile);
    }

    private static void JoinCollectionEvent()
    {
        // A replay, a missing or unconnected event service, or a collection event that is absent
        // or not active leaves the game without one.
        if (
            !GameModel.IsReplay
            && App.LiveEventsService is { IsConnected: true } events
            && events.GetActiveLiveEventHandler(LxLiveEventType.Collection) is LxCollectionEventHandler collection
            && collection.IsActive()
        )
        {
            GameModel.SetupCollectionEvent(
                collection.CreateGameCollectionModel(),
                App.Tutorials.ForceFirstDrawTileCollectionTile
            );
        }
    }

    private void RestartTimer<T>()
        where T : LxStatePuzzleTimerBase, new()
    {
        // The previous attempt's timer may still be running beside the main state, so it is
        // stopped before a new one starts.
        TryStopParallelState<T>();
        StartParallelState<T>();
    }

    private static async Task Uncover()
    {
        await App.Screens.TryUnloadSplashScreen();
        // Not awaited, so the level carries on while the cover fades.
        App.Screens.FadeAndDisableTransitionScreen().Forget();
    }

    private async Task GiveUp()
    {
        // Gives back the heart before anything is awaited, so the refund does not depend on the
        // cover or the dialog.
        HeartsHelper.ReturnStartingHeartsAndReturnToken();

        // The empty board is put away, leaving only the scenery behind the message.
        App.Scenes.Puzzle.GetViewNotNull<LxGameView>().UnlockBackgroundAnim.TryPlay();
        // The cover has to go first, or it could hide the dialog.
        await Uncover();
        PushModal<LxStatePuzzleLoadFailedDialog>();
    }

    /// <summary>
    /// True only where a location begins, past the first level, outside replays and before its
    /// intro was seen. With 10 as the highest intro seen, a location starting at 20 opens; once 20
    /// is recorded, 20 &lt; 20 is false.
    /// </summary>
    private static bool OpensUnseenLocation() =>
        Mode.HasPlaces
        && GameModel is { LevelIndex: > 0 and var levelIndex, IsReplay: false }
        && MainPath.HighestLocationIntroSeenLevelIndex < levelIndex
        && App.Configs.GetLocationList().IsStartingLevelForAnyLocation(levelIndex);

    /// <summary>Asks for the configs to be read again before the level loads.</summary>
    public sealed record Payload(bool ShouldResetConfigs);
}
