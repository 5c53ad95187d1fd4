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
