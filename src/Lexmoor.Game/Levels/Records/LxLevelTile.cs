namespace LexmoorSolitaire;

/// <summary>The kind of a card; the names are those of the level files.</summary>
public enum LxTileType
{
    none = 0,

    /// <summary>A card of the draw pile.</summary>
    hand = 1,
    bomb = 2,
    key = 3,
    keylock = 4,
    wordmult2x = 5,
    wordmult3x = 6,

    /// <summary>Spins to a new letter after every word.</summary>
    randoLetter = 7,

    /// <summary>Can be used several times: each token makes a clone.</summary>
    enchanted = 8,
    enchantedClone = 9,
    inflation = 10,
    deflation = 11,
    goldCard = 12,

    /// <summary>Opens for a word that is long enough.</summary>
    lengthLock = 13,

    /// <summary>A shutter, which opens and closes as turns pass.</summary>
    lockUnlock = 14,
}

/// <summary>The colour that pairs keys with locks.</summary>
public enum LxKeyLockType
{
    old_deprecated = 0,
    grey = 1,
    red = 2,
    green = 3,
    blue = 4,
    purple = 5,
    black = 6,
    yellow = 7,
}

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
