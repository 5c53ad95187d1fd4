namespace LexmoorPrototype;

/// <summary>The pile or place that holds a card.</summary>
public enum CardLocation
{
    Deck = 0,
    Tableau = 1,
    DrawPile = 2,
    WastePile = 3,
    WildPile = 4,
    TileRack = 5,
    Removed = 6,
}
