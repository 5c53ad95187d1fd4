namespace LexmoorSolitaire;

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
