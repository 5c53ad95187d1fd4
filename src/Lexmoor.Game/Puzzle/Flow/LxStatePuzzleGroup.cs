namespace LexmoorSolitaire;

/// <summary>A state that says whether the level's timers advance while it is active.</summary>
public interface ILxPuzzleStateTickTimer
{
    bool TickGameTimer { get; }
}

/// <summary>The base of every state of a level: it shares the loaded level and knows each mode's next states.</summary>
public abstract partial class LxStatePuzzleGroup
    : VtGroupState<LxPuzzleResources>,
        ILxPuzzleStateTickTimer,
        ILXAnalyticsScreenViewSource
{
    /// <summary>The level that is loaded, for code outside the group; null when there is none.</summary>
    public static LxPuzzleResources? CurrentLevel => ResourcesExist() ? Resources : null;

    public virtual bool TickGameTimer => false;

    public (string Name, string Category) AnalyticsScreenNameAndCategory =>
        (App.GlobalLogic.GetAnalyticsActiveLevelIdentifier(), "inLevel");

    protected static LxApp App => LxApp.Instance;
    protected static LxGameModel GameModel => Resources.GameModel;
    protected static LxGameView GameView => Resources.GameView;

    protected HeartsManagementHelper HeartsHelper { get; } = new();

    private static bool IsPvB => GameModel.PvBModeModel is not null;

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

    protected VtState GetPuzzleStartState() => IsPvB ? Get<LxStatePuzzlePvBStart>() : Get<LxStatePuzzleStart>();

    protected VtState GetPuzzleUserInputState() =>
        IsPvB ? Get<LxStatePuzzlePvBUserInput>() : Get<LxStatePuzzleUserInput>();

    protected VtState GetPuzzleTurnEndState() => IsPvB ? Get<LxStatePuzzlePvBTurnEnd>() : Get<LxStatePuzzleTurnEnd>();

    protected ILxStateTutorialPuzzleCheck GetPuzzleTutorialCheckState() =>
        IsPvB ? Get<LxStateTutorialPuzzlePvBCheck>() : Get<LxStateTutorialPuzzleCheck>();

    /// <summary>Goes on to a state once the tutorial steps that are due now have run.</summary>
    protected void ExitThroughTutorialCheck(VtState next)
    {
        var check = GetPuzzleTutorialCheckState();
        check.OnWillStart(next);
        StartNextState(check.MyState);
    }

    /// <summary>Gives the board back to the player, in the level's own mode.</summary>
    protected void ReturnToPlay() => ExitThroughTutorialCheck(GetPuzzleUserInputState());

    /// <summary>Refreshes every place that a card can have left, and the buttons that depend on them.</summary>
    protected static void RefreshPiles(bool updateBoosters = true)
    {
        GameView.Tableau.UpdateFromModel(GameModel.Tableau);
        GameView.Deck.UpdateFromModel(GameModel.Deck);
        GameView.BottomHUD.UpdateFromModel(GameModel, updateBoosters);
        GameView.CardSaverPanel.UpdateFromModel(GameModel.CardSaver, animateIfUnlocked: false);
    }

    /// <summary>Dims the controls while the player has to wait.</summary>
    protected static void ShowControlsWaiting()
    {
        GameView.TileRack.ShowWaitingTileRackButtons();
        GameView.BottomHUD.ShowBottomHUDWaiting(true);
        GameView.Deck.ShowDeckButtonsWaiting(true);
    }

    /// <summary>Waits, and says whether the sequence is to go on.</summary>
    protected static async Task<bool> Pause(float seconds, CancellationToken ct)
    {
        await new VtWaitForSeconds(seconds, ct);
        return !ct.IsCancellationRequested;
    }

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
