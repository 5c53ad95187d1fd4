namespace LexmoorSolitaire;

/// <summary>The level is the first with a letter spinner.</summary>
public sealed class LxTutorialConditionIsPlayingFirstRandoCardLevel()
    : LxTutorialPuzzleCondition(game => game.LevelNum == FirstLevels.FirstRandoCardLevel);
