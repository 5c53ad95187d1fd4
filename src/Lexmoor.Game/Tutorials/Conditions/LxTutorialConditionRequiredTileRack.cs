namespace LexmoorSolitaire;

/// <summary>The rack spells that word.</summary>
public sealed class LxTutorialConditionRequiredTileRack(string word)
    : LxTutorialPuzzleCondition(game => game.TileRack.CurrentWord == word);
