namespace LexmoorSolitaire;

/// <summary>The level is the first with a gold card.</summary>
public sealed class LxTutorialConditionIsPlayingFirstGoldCardLevel()
    : LxTutorialPuzzleCondition(game => game.LevelNum == FirstLevels.FirstGoldCardLevel);
