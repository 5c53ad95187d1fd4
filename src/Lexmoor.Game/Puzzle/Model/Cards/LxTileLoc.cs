namespace LexmoorSolitaire;

/// <summary>A card's position in card units, and its place in the drawing order.</summary>
public readonly record struct LxTileLoc(float X, float Y, int SortingOrder)
{
    public static LxTileLoc OnLayer(float x, float y, int layer) => new(x, y, layer + 1);

    public override string ToString() => $"({X}, {Y}, {SortingOrder})";
}
