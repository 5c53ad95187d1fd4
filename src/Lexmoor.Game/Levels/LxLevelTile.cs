namespace LexmoorSolitaire;

/// <summary>One card of a layout, placed in card units.</summary>
public sealed record LxLevelTile : ILxLayoutTile
{
    public LxLevelTile() { }

    public LxLevelTile(string letter, int level, LxTileType tileType) =>
        (Tile, Level, TileType) = (letter, level, tileType);

    public float X { get; set; }
    public float Y { get; set; }

    /// <summary>The stacking layer: higher layers cover lower ones.</summary>
    public int Level { get; set; }

    /// <summary>The letter as a tile shows it; "?" is chosen when the card is revealed and "*" is wild.</summary>
    public string Tile { get; set; } = LxGraphemeMap.UnsetLetterEncodedValueAsString;
    public LxTileType TileType { get; set; }
    public LxKeyLockType KeyLockType { get; set; }

    /// <summary>A lock's keys, a length lock's word length, an enchanted card's tokens or a shutter's turns closed.</summary>
    public string? Arg { get; set; }

    /// <summary>A shutter's turns open.</summary>
    public string? Arg1 { get; set; }

    /// <summary>1 or more when a shutter starts open.</summary>
    public string? Arg2 { get; set; }
    public float Angle { get; set; }

    public LxLevelTile ShallowCopy() => this with { };
}
