namespace LexmoorSolitaire;

/// <summary>The level is the first with a timed goal.</summary>
public sealed class LxTutorialConditionIsFirstTimerGoalLevel()
    : LxTutorialPuzzleCondition(game => game.LevelNum == FirstLevels.FirstTimerGoalLevel);
