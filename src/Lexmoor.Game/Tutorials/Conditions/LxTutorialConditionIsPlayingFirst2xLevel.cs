namespace LexmoorSolitaire;

/// <summary>The level is the first with a 2x card.</summary>
public sealed class LxTutorialConditionIsPlayingFirst2xLevel()
    : LxTutorialPuzzleCondition(game => game.LevelNum == FirstLevels.First2XLevel);
