using System.Globalization;

namespace LexmoorSolitaire;

/// <summary>Tells a designer what is wrong with a layout, and counts its cards.</summary>
public sealed class LxLevelValidator(IEnumerable<LxLevelTile> layout)
{
    private const string Invalid = "LEVEL INVALID: ";
    private const int ShortestLock = LxGameModel.MinWordTileCount;
    private const int LongestLock = LxGameModel.MaxWordTileCount;

    /// <summary>The area, in cards, that holds the centres of all cards of a shipped level.</summary>
    public static Vector2 DefaultDesignSpaceSize => new(8, 4);

    public IReadOnlyList<LxLevelCard> Cards { get; } = LxLevelCard.Measure(layout);
    public Vector2 DesignSpaceSize { get; init; } = DefaultDesignSpaceSize;
    public bool MinOverlapIsError { get; init; } = true;
    public bool HasAltLayout { get; init; }
    public IReadOnlyList<string?>? AltLayoutTriggers { get; init; }

    /// <summary>The level was saved with star thresholds set by hand.</summary>
    public bool CustomStarScore { get; init; }

    /// <summary>The editor keeps such thresholds instead of computing its own.</summary>
    public bool CustomizeStarScore { get; init; }

    public static LxLevelValidator For(LxLevel level, bool altLayout = false) =>
        new(level.GetLayout(altLayout))
        {
            HasAltLayout = level.AltLayout is not null,
            AltLayoutTriggers = level.AltLayoutTriggers,
        };

    /// <summary>
    /// The tints that the last <see cref="LevelValid"/> gave the cards, as RGBA, one per card; none while it has not
    /// run or stopped on a level-wide message, in which case the cards keep the tints they had.
    /// </summary>
    public IReadOnlyList<Vector4>? Tints { get; private set; }

    /// <summary>
    /// Empty for a valid layout, else one message: of several bad cards, that of the last. Walks the cards in order,
    /// tinting each by its overlap as it goes; a length lock without a length stops the walk at once, so it and the
    /// cards after it stay white.
    /// </summary>
    public string LevelValid()
    {
        if (HasAltLayout && (AltLayoutTriggers is null or [] || AltLayoutTriggers.Any(string.IsNullOrWhiteSpace)))
            return "Alternate layout requires at least one trigger to be specified.";
        if (CustomStarScore && !CustomizeStarScore)
            return "Customized star score will be overwritten";

        var tints = Enumerable.Repeat(Vector4.One, Cards.Count).ToArray();
        Tints = tints;
        string? finding = null;
        for (var i = 0; i < Cards.Count; i++)
        {
            var card = Cards[i];
            if (
                card.Tile.TileType == LxTileType.lengthLock
                && Number(card.Tile) is not (>= ShortestLock and <= LongestLock)
            )
                return $"{Invalid}Length Lock cards require setting Arg0 between word length {ShortestLock} and {LongestLock}";
            finding = PlacementFault(card) ?? FaceFault(card.Tile) ?? finding;
            tints[i] = card.Tint;
        }
        finding ??= MissingKeys();
        return finding is null ? "" : Invalid + finding;
    }

    public Dictionary<string, int> GetCardCounts() =>
        Enum.GetValues<LxTileType>()
            .ToDictionary(type => type.ToString(), type => Cards.Count(card => card.Tile.TileType == type));

    /// <summary>A lock counts once for each key that it needs.</summary>
    public (Dictionary<LxKeyLockType, int> Keys, Dictionary<LxKeyLockType, int> Locks) GetKeyAndLockCounts()
    {
        return (ByColour(LxTileType.key, _ => 1), ByColour(LxTileType.keylock, tile => Math.Max(1, Number(tile) ?? 1)));

        Dictionary<LxKeyLockType, int> ByColour(LxTileType type, Func<LxLevelTile, int> count) =>
            Enum.GetValues<LxKeyLockType>()
                .ToDictionary(
                    colour => colour,
                    colour =>
                        Cards
                            .Select(card => card.Tile)
                            .Where(tile => tile.TileType == type && tile.KeyLockType == colour)
                            .Sum(count)
                );
    }

    private static int? Number(LxLevelTile tile) =>
        int.TryParse(tile.Arg, CultureInfo.InvariantCulture, out var number) ? number : null;

    private static string? FaceFault(LxLevelTile tile) =>
        tile.TileType switch
        {
            LxTileType.goldCard when tile.Tile == LxGraphemeMap.WildEncodedValueAsString =>
                "Gold Cards cannot be Wild Cards",
            LxTileType.bomb when Number(tile) is null => "Bomb cards require setting Arg0",
            LxTileType.enchanted when Number(tile) is null => "Enchanted cards require setting Arg0",
            LxTileType.keylock when !string.IsNullOrEmpty(tile.Arg) && Number(tile) is null =>
                "Lock cards require Arg0 to be empty or a number of keys",
            LxTileType.deflation when tile.Tile == "Q" || "Qu".Equals(tile.Tile, StringComparison.OrdinalIgnoreCase) =>
                "Deflation Cards cannot be 'Q' or 'Qu'",
            LxTileType.deflation when LxGraphemeMap.IsUnsetLetter(tile.Tile) => "Deflation Cards cannot be '?'",
            _ => null,
        };

    private string? PlacementFault(LxLevelCard card) =>
        card switch
        {
            { Overlap: LxToolLevelCardOverlap.SameLayer } => "Cards on same layer overlapping",
            { Overlap: LxToolLevelCardOverlap.Low } when MinOverlapIsError => "Cards overlapping by too little",
            { Tile: var tile }
                when tile.X < 0 || tile.Y < 0 || tile.X > DesignSpaceSize.X || tile.Y > DesignSpaceSize.Y =>
                "Cards Outside of Design Space",
            _ => null,
        };

    private string? MissingKeys()
    {
        var (keys, locks) = GetKeyAndLockCounts();
        return Enum.GetValues<LxKeyLockType>()
            .Where(colour => keys[colour] < locks[colour])
            .Select(colour => $"More {colour} locks than keys! (locks={locks[colour]}, keys={keys[colour]})")
            .FirstOrDefault();
    }
}
