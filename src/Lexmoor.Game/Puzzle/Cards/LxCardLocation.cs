/*
 * Gives every place an explicit number, so reordering the members changes no value.
 */
namespace LexmoorSolitaire;

/// <summary>Where a card is.</summary>
public enum LxCardLocation
{
    Tableau = 0,
    DrawPile = 1,
    WastePile = 2,
    WildPile = 3,
    TileRack = 4,
    Removed = 5,
    StarMeter = 6,
    CardSaver = 7,
    TileRackBot = 8,
    WildPileBot = 9,
}
