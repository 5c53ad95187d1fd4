namespace LexmoorSolitaire;

/// <summary>A row of the letter table: what a letter scores and how likely a weighted pick is to give it.</summary>
public sealed class LxLetterTileInfo : Entry
{
    public string TileSet { get; init; } = "";

    /// <summary>One capital, "Qu", or "*" for the wild card.</summary>
    public string Letters { get; init; } = "";

    /// <summary>A disabled row is never picked.</summary>
    public bool Disabled { get; init; }
    public uint Score { get; init; }
    public uint Weight { get; init; }

    // The weights while the playable cards hold one ("Low") or no vowel or consonant.
    public uint LowVowelWeight { get; init; }
    public uint NoVowelWeight { get; init; }
    public uint LowConsonantWeight { get; init; }
    public uint NoConsonantWeight { get; init; }
    public uint DrawCard_LowVowelWeight { get; init; }
    public uint DrawCard_NoVowelWeight { get; init; }
    public uint DrawCard_LowConsonantWeight { get; init; }
    public uint DrawCard_NoConsonantWeight { get; init; }

    public float? MaxPercent { get; init; }
    public int MinPulls { get; init; }
    public int MaxPulls { get; init; }

    public override string ToString() => Letters;
}
