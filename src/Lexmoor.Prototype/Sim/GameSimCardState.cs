namespace LexmoorPrototype;

/// <summary>Where a card of the simulation is in its life; stored as the number.</summary>
public enum GameSimCardState
{
    Deck = 0,
    Unrevealed = 1,
    Revealed = 2,
    HandUndrawn = 3,
    HandDrawn = 4,
    WildPile = 5,
    TileRack = 6,
    Goal = 7,
    Removed = 8,
}
