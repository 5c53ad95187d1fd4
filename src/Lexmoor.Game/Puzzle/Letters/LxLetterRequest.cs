namespace LexmoorSolitaire;

/// <summary>What a picker should know about the card that needs a letter.</summary>
[Flags]
public enum LetterPickerOptionFlags
{
    None = 0,

    /// <summary>Every letter is equally likely.</summary>
    UseEvenWeighting = 1,

    /// <summary>The card is from the draw pile.</summary>
    UseDefaultDrawCardWeighting = 2,

    /// <summary>The card is a draw-pile card that the player bought.</summary>
    UseImprovedDrawCardWeighting = 4,
    NoLowConsonantOrVowelCatchup = 8,

    /// <summary>The only card at hand is a vowel, so the next letter must not be one.</summary>
    ForceLowVowelCatchup = 16,

    /// <summary>The only card at hand is a consonant, so the next letter must not be one.</summary>
    ForceLowConsonantCatchup = 32,
}

/// <summary>Whether a letter may come three times in a row.</summary>
public enum LetterPickerRepeatProtection
{
    None = 0,
    AvoidTriples = 1,
}

/// <summary>One request for a letter.</summary>
public sealed record LxLetterRequest(
    LxTileType? TileType = null,
    LetterPickerOptionFlags OptionFlags = LetterPickerOptionFlags.None
)
{
    /// <summary>The letter that the card shows now.</summary>
    public LxLetterTileInfo? OrigLetter { get; init; }

    /// <summary>Letters that must not be chosen; the level's picker adds its own to this very set.</summary>
    public HashSet<string> ExclusionSet { get; init; } = [];

    /// <summary>Counted in place of the level's cards.</summary>
    public IReadOnlyList<LxTileModel>? CardsInPlayOverride { get; init; }
    public LetterPickerRepeatProtection RepeatProtection { get; init; } = LetterPickerRepeatProtection.AvoidTriples;

    public bool IsDrawPilePull =>
        Has(LetterPickerOptionFlags.UseDefaultDrawCardWeighting | LetterPickerOptionFlags.UseImprovedDrawCardWeighting);

    public bool Has(LetterPickerOptionFlags anyOf) => (OptionFlags & anyOf) != 0;
}
