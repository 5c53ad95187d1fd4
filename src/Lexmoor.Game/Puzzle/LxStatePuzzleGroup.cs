namespace LexmoorSolitaire;

/// <summary>The base of every state of a level: it shares the loaded level and knows each mode's next states.</summary>
public abstract partial class LxStatePuzzleGroup
    : VtGroupState<LxPuzzleResources>,
        ILxPuzzleStateTickTimer,
        ILXAnalyticsScreenViewSource,
        ILxLayerStackOwner
{
    /// <summary>The level that is loaded, for code outside the group; null when there is none.</summary>
    public static LxPuzzleResources? CurrentLevel => ResourcesExist() ? Resources : null;

    public virtual bool TickGameTimer => false;

    public (string Name, string Category) AnalyticsScreenNameAndCategory =>
        (App.GlobalLogic.GetAnalyticsActiveLevelIdentifier(), "inLevel");

    protected static LxApp App => LxApp.Instance;
    protected static LxGameModel GameModel => LxPuzzle.GameModel;
    protected static LxGameView GameView => LxPuzzle.GameView;

    /// <summary>
    /// Disposes the level's resources, which stops their word-definition service, unhooks their focus handlers and
    /// lets go of the memento's pictures, and empties the group's slot. Harmless when there are none.
    /// </summary>
    protected static new void ReleaseResources()
    {
        if (ResourcesExist())
            Resources.Dispose();
        VtGroupState<LxPuzzleResources>.ReleaseResources();
    }

    /// <summary>The puzzle screen's stack, which the dialogs that these states open are shown on, even when no level could
    /// be loaded.</summary>
    public UILayerStack Layers => App.Scenes.Puzzle.GetViewNotNull<LxGameView>().Layers;

    public LxToolTipLayer Tooltips => App.Scenes.Puzzle.GetViewNotNull<LxGameView>().TooltipLayer;

    protected HeartsManagementHelper HeartsHelper { get; } = new(App);

    /// <summary>A developer's shortcut: counts the level as won, without its rewards, and starts another state.</summary>
    public void CheatToNextLevel(VtState nextState, bool advanceActiveIndex)
    {
        if (!App.GlobalLogic.IsMastery)
            CheatCompleteActiveLevel(advanceActiveIndex);
        App.Tutorials.CheatResetTutorial();
        StartNextState(nextState);
    }

    public void CheatToPreviousLevel(VtState nextState)
    {
        if (!App.GlobalLogic.IsMastery)
        {
            var levelIndex = App.GlobalLogic.GetActiveGameModeLevelData().LevelIndex;
            App.PlayerData.MainPath.SetActiveLevelIndex(Math.Max(levelIndex - 1, 0));
        }
        App.Tutorials.CheatResetTutorial();
        StartNextState(nextState);
    }

    protected static LxPuzzleMode Mode => LxPuzzle.Mode;

    protected VtState GetPuzzleStartState() => Mode.StartState(this);

    protected VtState GetPuzzleUserInputState() => Mode.UserInputState(this);

    protected LxStatePuzzleTurnEndBase GetPuzzleTurnEndState() => Mode.TurnEndState(this);

    /// <summary>Goes on to a state once the tutorial steps that are due now have run.</summary>
    protected void ExitThroughTutorialCheck(VtState next) => StartNextState(Mode.ThroughTutorialCheck(this, next));

    /// <summary>Gives the board back to the player, in the level's own mode.</summary>
    protected void ReturnToPlay() => ExitThroughTutorialCheck(GetPuzzleUserInputState());

    protected static void RefreshPiles(bool updateBoosters = true) => LxPuzzle.RefreshPiles(updateBoosters);

    /// <summary>Dims the controls while the player has to wait.</summary>
    protected static void ShowControlsWaiting()
    {
        GameView.TileRack.ShowWaitingTileRackButtons();
        GameView.BottomHUD.ShowBottomHUDWaiting(true);
        GameView.Deck.ShowDeckButtonsWaiting(true);
    }

    /// <summary>Waits, and says whether the sequence is to go on.</summary>
    protected static Task<bool> Pause(float seconds, CancellationToken ct) => LxPuzzle.Pause(seconds, ct);

    private void CheatCompleteActiveLevel(bool advanceActiveIndex)
    {
        var mainPath = App.PlayerData.MainPath;
        if (App.GlobalLogic.MainPathMode == LxMainPathMode.Main)
        {
            if (mainPath.ActiveLevelIndex > 0 && !mainPath.IsLevelComplete(mainPath.ActiveLevelIndex - 1))
                Complete(mainPath.ActiveLevelIndex - 1);
            mainPath.SetActiveLevelAsCompleted();
        }
        Complete(mainPath.ActiveLevelIndex);
        if (advanceActiveIndex)
            mainPath.AdvanceActiveLevel();

        var library = App.PlayerData.Library;
        if (library.TryUnlockNewBooks(mainPath.ActiveLevelIndex, out _))
            library.BuildLostWordsList();

        void Complete(int levelIndex) =>
            mainPath.CompleteLevel(
                levelIndex,
                GameModel.CalculateStars(),
                coinsEarned: 0,
                new LxMetaRewardsModel(GameModel.Context, 0, BrillianceSource.Cheat),
                GameModel.CalculateScore(),
                secondaryGoalAchieved: false,
                brillianceEligibleForLeagues: false,
                starsArePending: false,
                coinsArePending: false,
                Logger
            );
    }
}
