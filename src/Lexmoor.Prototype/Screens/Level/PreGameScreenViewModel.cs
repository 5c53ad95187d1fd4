using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>The pre-game screen's view model: what it shows is read from the level's record and the save.</summary>
public sealed class PreGameScreenViewModel : LXVViewModel<PreGameScreenTransitionContext, IScreenStateContext>
{
    private GameSimGoals _goals = new([], 0, 0, 0);

    public int LevelNumber { get; private set; }
    public int StarsEarned { get; private set; }
    public LxLevelDifficulty LevelDifficulty { get; private set; }
    public bool CanDisplayQuitButton => true;
    public int NumGoals => _goals.NumGoals;
    public bool HasSecondaryGoal => _goals.NumGoals > 1;
    public bool HasAchievedBonusGoal => Persist.MainPath.IsBonusGoalComplete(LevelNumber);
    public LocationId CurrentBackgroundId => Persist.Metagame.CurrentGameLocationId;
    public Sprite CardBack => Config.LocationDisplay.GetSceneCardBackSprite(CurrentBackgroundId);

    public GoalItemType GoalType(int index) => _goals.GetGoalTypes()[index];

    public int GoalPointsRequired(int index) => _goals.GoalPointsRequired(GoalType(index));

    public string BonusGoalDescription =>
        HasSecondaryGoal ? LevelManager.GetGoalDescription(GoalType(1), GoalPointsRequired(1)) : "";

    protected override void OnBind()
    {
        LevelNumber = LevelManager.ClampLevel(BoundTransitionContext?.LevelNumber ?? 0);
        var level = Config.Levels.Levels[LevelNumber];
        // A goal of cards counts the cards of the level's layout.
        var cards = Config.Layouts.GetLayout(level.Layout).Contents ?? [];
        var gold = cards.Count(card => card.TileType == LxTileType.goldCard);
        _goals = new GameSimGoals(level.Goals, cards.Count, gold, level.GoalsArg1);
        StarsEarned = Persist.MainPath.GetStarsEarnedForLevel(LevelNumber);
        LevelDifficulty = level.Difficulty;
    }

    /// <summary>Starts the level, once a heart is there: without one the hearts popups lead on. Play spends none.</summary>
    public void OnPlayClicked()
    {
        var level = LevelNumber;
        void Start() => Transition(TransitionCode.Continue, new GameScreenTransitionContext(level));
        if (Persist.Inventory.Hearts.Current > 0)
            Start();
        else
            UIUtilities.TryShowFreeHeartsPopup(UIManager, Persist, Start);
    }

    public void OnBack() => Transition(TransitionCode.Back);
}
