namespace LexmoorPrototype;

/// <summary>One card place of a layout, in layout units (one card is one unit square).</summary>
public sealed class LayoutTile
{
    public LayoutTile() { }

    public LayoutTile(string letter, int level, LxTileType tileType) =>
        (Tile, Level, TileType) = (letter, level, tileType);

    public LayoutTile(float x, float y, int level, string letter, LxTileType tileType, string? arg, float angle) =>
        (X, Y, Level, Tile, TileType, Arg, Angle) = (x, y, level, letter, tileType, arg, angle);

    public float X { get; set; }
    public float Y { get; set; }

    /// <summary>The layer: a higher one lies on the overlapping cards of lower ones. Hand cards keep their hand position here.</summary>
    public int Level { get; set; }

    /// <summary>The letter, a key of the tile lookup; "?" is chosen in play. A place read without one has none.</summary>
    public string? Tile { get; set; }
    public LxTileType TileType { get; set; }

    /// <summary>A decimal integer: a bomb's count or an enchanted card's copies.</summary>
    public string? Arg { get; set; }
    public float Angle { get; set; }

    public int IntArg => int.Parse(Arg ?? "", System.Globalization.CultureInfo.InvariantCulture);
}
