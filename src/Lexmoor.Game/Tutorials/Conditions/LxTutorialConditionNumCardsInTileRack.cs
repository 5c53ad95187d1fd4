namespace LexmoorSolitaire;

/// <summary>The rack holds exactly that many cards.</summary>
public sealed class LxTutorialConditionNumCardsInTileRack(int count)
    : LxTutorialPuzzleCondition(game => game.TileRack.TileCount == count);
