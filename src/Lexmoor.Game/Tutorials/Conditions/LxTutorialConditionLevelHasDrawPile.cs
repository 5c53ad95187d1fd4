namespace LexmoorSolitaire;

/// <summary>The level has a draw pile.</summary>
public sealed class LxTutorialConditionLevelHasDrawPile() : LxTutorialPuzzleCondition(game => game.LevelHasDrawPile);
