namespace LexmoorSolitaire;

/// <summary>The level is the first with a key and a lock.</summary>
public sealed class LxTutorialConditionIsPlayingFirstKeyLockLevel()
    : LxTutorialPuzzleCondition(game => game.LevelNum == FirstLevels.FirstKeyLockLevelNum);
