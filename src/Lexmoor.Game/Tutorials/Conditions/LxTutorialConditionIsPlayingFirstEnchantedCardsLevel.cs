namespace LexmoorSolitaire;

/// <summary>The level is the first with an enchanted card.</summary>
public sealed class LxTutorialConditionIsPlayingFirstEnchantedCardsLevel()
    : LxTutorialPuzzleCondition(game => game.LevelNum == FirstLevels.FirstEnchantedCardsLevel);
