/*
 * Runs a won level's ending as a state. OnStart picks one of three ways: straight to the next
 * level, collecting with no dialog, or ShowDialog, which wires the buttons and starts the entry
 * animation. Collect, skip and replay pass through TransitionOutAsync, which locks the dialog,
 * before the next state starts. Derived states join in through OnShowing and CollectRewardsAsync,
 * and undo or settle their own part in OnStop. The tutorial screen lives in the shared Logic, so
 * it is set on start and resume and handed back on stop.
 */
using static LexmoorSolitaire.LxPuzzle;

namespace LexmoorSolitaire;

/// <summary>Ends a won level: shows what the win has already granted, then leads home, to the league or to a next level.</summary>
public abstract partial class LxStatePuzzleVictoryBase<TDialog>
    : LxStatePuzzleSkippableDialog<TDialog>,
        ILxTutorialState,
        IVtUpdater
    where TDialog : LxVictoryDialogBase
{
    /// <summary>
    /// Decided once in OnStart. While true it rules out skipping and keeps the buttons locked after
    /// the entry animation, until OnTutorialsFinished unlocks them.
    /// </summary>
    private bool _willPlayTeamPointsTutorial;

    private HeartsManagementHelper HeartsHelper { get; } = new(App);

    public bool UpdateEnabled { get; set; } = true;
    public override Button DefaultBackButton => AllowTapToSkip ? Dialog.SkipButton : Dialog.CollectButton;

    protected LxVictoryStats VictoryStats { get; private set; }

    private static LxGlobalLogic Logic => App.GlobalLogic;
    private static LxGameFeaturesConfig Features => App.Configs.GetGameFeaturesConfig();

    public void TutorialStepStarted(TutorialStepConfig step) { }

    public void ResetTutorialState() { }

    /// <summary>
    /// A tutorial may end when the way out has already begun; the buttons must then stay locked, or
    /// a second exit could be started.
    /// </summary>
    public void OnTutorialsFinished() => Dialog.Interactable(!TransitionOutStarted);

    public void SetNextGoToState(VtState state) { }

    public void Update()
    {
        if (!App.Tutorials.TutorialRunning)
            return;

        // This call can end the tutorial, hence the second look at TutorialRunning. Later calls
        // return early, so the end is reported once per tutorial run.
        App.Tutorials.Update(this, GameModel, Layers, TutorialGroup.Puzzle);
        if (!App.Tutorials.TutorialRunning)
            OnTutorialsFinished();
    }

    /// <summary>Fills in and hooks up what only this kind of victory has; runs only when the dialog is shown.</summary>
    protected virtual void OnShowing() { }

    /// <summary>Hands over what the player collects, before the dialog leaves.</summary>
    protected virtual Task CollectRewardsAsync() => Task.CompletedTask;

    protected override void OnReset()
    {
        base.OnReset();
        (VictoryStats, _willPlayTeamPointsTutorial) = (default, false);
    }

    protected override void OnStart(VtState? previous)
    {
        // Must come before the base flow asks for tutorials, which are looked up by this shared
        // value.
        Logic.TutorialScreenState = LxTutorialScreenState.GameVictory;
        VictoryStats = GameModel.Stats.VictoryStats;
        GameView.TopHUD.Progress.SetStars(VictoryStats.TotalStars);
        _willPlayTeamPointsTutorial =
            TeamPoints.Total > 0 && HasTutorialOn(LxTutorialScreenState.GameVictory_PostTeamPoints);
        // The level must lie beyond the limit, not on it: with VictorySequences at 10, index 10
        // gets no skip and 11 does, unless everything is unlocked. A tutorial due on either
        // victory screen rules the skip out, since it needs the dialog.
        OfferSkip(
            (IsFullyUnlocked || MainPath.UnlockedLevelIndex > SkipConfig.VictorySequences)
                && !_willPlayTeamPointsTutorial
                && !HasTutorialOn(LxTutorialScreenState.GameVictory)
        );

        // The tutorials' one-time request wins over the player's wish to skip, and that wish
        // counts only where skipping is allowed.
        if (App.Tutorials.SkipNextVictorySequence)
            SkipDirectlyToNextLevel();
        else if (Logic.TapToSkip && AllowTapToSkip)
            CollectConfirmed(skipAnim: true).Forget();
        else
            ShowDialog();
    }

    protected override void OnResume(VtState previous)
    {
        base.OnResume(previous);
        // A modal opened over the victory shares this value, so it is set again on return.
        Logic.TutorialScreenState = LxTutorialScreenState.GameVictory;
    }

    protected override void OnStop(VtState? next)
    {
        base.OnStop(next);
        TryQueueRateUsPopup();
        Logic.TutorialScreenState = LxTutorialScreenState.Game;
        // Cuts the dialog's animation cues loose, so that a late one cannot call into a state that
        // has stopped.
        Dialog.ClearSignals();
        Layers.PopState();
        CoinsWidget.UpdateFromPlayerData();
        // Undoes the lock that ShowDialog put on the coins counter.
        CoinsWidget.SetClickableState(true);
        HeartsWidget.UpdateFromPlayerData();
    }

    private static bool LeagueRankUpAvailable()
    {
        if (
            !LxGameFeature.League.IsEnabled()
            || MainPath.UnlockedLevelIndex < Features.FeatureUnlockLevel(LxGameFeature.League)
            || App.LeaguesService?.CachedLeagueData is not { } league
        )
            return false;

        // The new rank is stored as well as compared, because ExitToLeaderboard reads it later.
        // From 5 to 3 counts as a rise, from 3 to 3 does not, and an earlier rank of 0 always
        // does.
        return IsRankUp(
            LxPuzzle.Resources.PlayerPreGameRank,
            LxPuzzle.Resources.PlayerPostGameRank = league.LeaderboardData.GetPlayer().CurrentRank
        );
    }

    /// <summary>The standings show a move: a better place, or any place where none was known when the level began.</summary>
    internal static bool IsRankUp(int preGameRank, int postGameRank) => preGameRank == 0 || postGameRank < preGameRank;

    /// <summary>
    /// Asked only when the player skips: with a limit of 3, a skip still leads to the league after
    /// 0, 1 or 2 views, but not after 3.
    /// </summary>
    private static bool LeagueRankUpViewRequired() =>
        App.PlayerData.Metagame.LeaderboardsRankUpViewed < SkipConfig.LeaderboardsViewed;

    private static void TryQueueRateUsPopup()
    {
        if (!Mode.OffersReplayAndRating || GameModel.IsReplay || !App.PlayerData.Metagame.CanPerformUserRating)
            return;

        var config = App.Configs.GetRateUsConfig();
        var finishedLocation =
            GameFeature.Library.IsEnabled()
            && GameModel.LevelIndex >= config.RateUsMinLevelBeforeShowOnNewLocation
            && GameModel.MementoUnlocked;
        // The first case has a minimum level and needs a memento; the second fits one exact level.
        // With 20 and 12 configured, level 12 asks, 13 does not, and 25 asks if it unlocked a
        // memento.
        if (finishedLocation || GameModel.LevelIndex == config.RateUsTimeFirstLevelShown)
            Logic.ShowRateUsPopup = true;
    }

    /// <summary>
    /// The peek goes by the shared screen value, so the wanted screen is put in for the length of
    /// the call and the current one restored.
    /// </summary>
    private bool HasTutorialOn(LxTutorialScreenState screen)
    {
        var current = Logic.TutorialScreenState;
        Logic.TutorialScreenState = screen;
        var hasStep = App.Tutorials.PeekNextTutorialStep(this, GameModel, Layers, TutorialGroup.Puzzle);
        Logic.TutorialScreenState = current;
        return hasStep;
    }

    private void SkipDirectlyToNextLevel()
    {
        // Used up here, so the request covers a single victory.
        App.Tutorials.SkipNextVictorySequence = false;
        HeartsHelper.SpendStartingHeartsAndAddVisualToken();
        StartNextState<LxStatePuzzleReset>();
    }

    private void ShowDialog()
    {
        PlaySound(LxSoundId.GameWin);
        LxAudioLocator.Music.PlayMusicTrack(LxMusicId.MusicWin);
        CoinsWidget.UpdateFromPlayerData();
        CoinsWidget.SetClickableState(false);
        Layers.CoinsHud?.SetDisplay(CoinsHudDisplay.Hidden);

        var dialog = Dialog;
        dialog.Show(true);
        dialog.ReplayButton.Node.SetActive(LxGameFeature.MainMenu.IsEnabled());
        dialog.SetReplayButtonHidden(!Mode.OffersReplayAndRating);
        dialog.ScoresContainer.SetActive(LxGameFeature.Scoring.IsEnabled());
        // The index counts from one below the level: with Teams unlocking at 20, a highest
        // completed index of 19 shows the points and 18 hides them.
        dialog.TeamPointsRoot.SetActive(
            TeamPoints.Total > 0
                && MainPath.HighestCompletedLevelIndex + 1 >= Features.FeatureUnlockLevel(LxGameFeature.Teams)
        );
        dialog.TapToSkip.SetActive(AllowTapToSkip);
        Layers.GetLayerable(UILayerableId.DarkeningLayer);
        Layers.SetDisplayStack(UILayerableId.DarkeningLayer, DialogId, UILayerableId.CoinsWidgetHud);
        // The order matters: the model first resets the counters, then the rewards are prepared,
        // and OnShowing sets its signals before the animation can fire them.
        dialog.UpdateFromModel(App, GameModel);
        PrepareRewards();
        OnShowing();

        // CollectConfirmed plays the tap sound, so the button must not add its own.
        OnClick(dialog.CollectButton, () => CollectConfirmed(skipAnim: false).Forget(), soundsItself: true);
        OnClick(dialog.ReplayButton, () => OnReplayButtonClicked().Forget());
        OnClick(dialog.DictionaryButton, ExitToDictionaryDialog);
        OnClickAnyTime(dialog.SkipButton, OnSkipClicked);
        // Runs up to its first wait before returning, so the dialog is already locked when the
        // hurry tap below is set up.
        TransitionInAsync(SkipToken).Forget();
        // Where the dialog may not be skipped, a tap still hurries its animation to the buttons; the
        // dialog is locked from here until they come.
        if (!AllowTapToSkip)
            LxHurry.OnTap(() =>
                IsOnTop && !TransitionOutStarted && !dialog.IsInteractable() && !App.Tutorials.TutorialRunning
            );
        App.Tutorials.CheckNextTutorialStep(this, GameModel, Layers, TutorialGroup.Puzzle);
    }

    private async Task TransitionInAsync(CancellationToken ct)
    {
        var dialog = Dialog;
        dialog.Interactable(false);
        await dialog.InTransition.TryPlayAsync(0, ct);
        if (!ct.IsCancellationRequested)
            await AnimateStarsFromMeter(ct);
        await dialog.PostStarsInAnimation.TryPlayAsync(0, ct);
        if (ct.IsCancellationRequested)
            return;

        // ShowDialog hid the coins display; it returns only for an earned bonus goal outside PvB.
        if (GameModel.BonusGoalsManager.EarnedBonusGoal && GameModel.PvBModeModel is null)
            Layers.CoinsHud?.SetDisplay(CoinsHudDisplay.RightSideAlignment);
        // Stays locked if a team points tutorial is due or the player has already left.
        dialog.Interactable(!_willPlayTeamPointsTutorial && !TransitionOutStarted);
    }

    private void OnSkipClicked()
    {
        Dialog.TapToSkip.SetActive(false);
        if (BeginSkip())
            CollectConfirmed(skipAnim: true).Forget();
    }

    private async Task CollectConfirmed(bool skipAnim)
    {
        if (!skipAnim)
            PlaySound(LxSoundId.TapContinue);
        LxAnalytics.TrackPuzzleVictoryContinueClicked();
        var hasMainMenu = LxGameFeature.MainMenu.IsEnabled();
        // Settled before the transition, since it also picks the closing animation. A collect goes
        // to the league on any rise in rank, a skip only while the view limit is not reached.
        var toLeague = hasMainMenu && LeagueRankUpAvailable() && (!skipAnim || LeagueRankUpViewRequired());
        await TransitionOutAsync(toLeague, skipAnim);

        if (toLeague)
            ExitToLeaderboard(skipAnim);
        else if (hasMainMenu)
            StartNextState<LxStatePuzzleExit>();
        else
            ContinueToNextLevel();
    }

    private async Task OnReplayButtonClicked()
    {
        await TransitionOutAsync(toLeague: false, skipAnim: false);
        LxAnalytics.TrackPuzzleVictoryReplayClicked();
        ReplayPuzzle();
    }

    private async Task TransitionOutAsync(bool toLeague, bool skipAnim)
    {
        // Set before the first wait, so that neither the entry animation nor a finished tutorial
        // can unlock the dialog again.
        TransitionOutStarted = true;
        Dialog.Interactable(false);
        // A skip leaves without CollectRewardsAsync; rewards not yet handed over are left to the
        // derived state's OnStop.
        if (skipAnim)
            return;

        await CollectRewardsAsync();
        await (toLeague ? Dialog.LeagueOutTransition : Dialog.OutTransition).TryPlayAsync(0, SkipToken);
    }

    private void ContinueToNextLevel()
    {
        MainPath.AdvanceActiveLevel();
        MainPath.SetActiveLevelAsCompleted(force: true);
        ReplayPuzzle();
    }

    // The kind of pre-game dialog is the level just played's, also when the active level has moved on past it.
    private void ReplayPuzzle() =>
        StartNextState(
            Logic.IsLevelPvBMode(GameModel.LevelIndex, Mode.IsMastery)
                ? Get<LxStatePuzzlePvBPreGameDialog>()
                : Get<LxStatePuzzlePreGameDialog>()
        );

    private void ExitToLeaderboard(bool skipAnim)
    {
        // The payload has to be in place before the league state starts. Its ranks are those
        // LeagueRankUpAvailable compared.
        StateMachine.SetPayload(
            new LxLeagueRankAnimationPayload(
                LxPuzzle.Resources.PlayerPreGameRank,
                LxPuzzle.Resources.PlayerPostGameRank,
                PlayAsModal: false,
                SkipBrilliance: skipAnim,
                Victory: Dialog
            )
        );
        StartNextState<LxStatePuzzleLeagueDialog>();
    }

    /// <summary>What stays in sight under the dictionary when the victory opens it.</summary>
    protected virtual UILayerableId[] UnderDictionary => [];

    private void ExitToDictionaryDialog()
    {
        List<LxWordStats> words = [];
        GameModel.GetAllSpelledWords(words);
        LxPuzzle.Resources.Definitions.LoadDefinitions(words, GameModel.TileRack.CurrentWord);
        PushModal(Get<LxStatePuzzleDictionaryDialog>().Over(UnderDictionary));
    }
}
