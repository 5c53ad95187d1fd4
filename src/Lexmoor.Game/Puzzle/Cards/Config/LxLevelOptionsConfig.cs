/*
 * Holds limits, conversions and letter restrictions that soften a level's special cards, and
 * merges two such sets into a new one. Merge takes the smaller of the limits that are set, turns a
 * conversion on if either set has it, and joins the restrictions per tile type.
 */
namespace LexmoorSolitaire;

/// <summary>Softens the special cards of a level without changing the level itself.</summary>
[Synchronized]
public sealed class LxLevelOptionsConfig : VtConfig
{
    /// <summary>
    /// Marks a limit as absent. It is negative because 0 counts as a real limit in the Has methods.
    /// </summary>
    private const int Unset = -1;

    [Synchronized]
    public int EnchantedTokensLimit = Unset;

    [Synchronized]
    public int LengthLockRequiredLimit = Unset;

    [Synchronized]
    public bool ConvertFaceDownEnchantedToNormal;

    [Synchronized]
    public bool ConvertFaceDownLengthLockToNormal;

    /// <summary>Keyed by the number of the <see cref="LxTileType"/>.</summary>
    [Synchronized]
    public Dictionary<string, LxLevelOptionsTileTypeConfig?> TileTypes = [];

    public bool HasEnchantedTokensLimit() => EnchantedTokensLimit >= 0;

    public bool HasLengthLockRequiredLimit() => LengthLockRequiredLimit >= 0;

    /// <summary>
    /// Null when the type has no entry or its entry is null.
    /// </summary>
    public List<string>? GetExclusionLettersForTileType(LxTileType tileType) =>
        TileTypes.GetValueOrDefault($"{(int)tileType}")?.LettersRestriction;

    /// <summary>A new set with the tighter of each limit and the conversions and restrictions of both.</summary>
    public static LxLevelOptionsConfig Merge(LxLevelOptionsConfig a, LxLevelOptionsConfig b) =>
        new()
        {
            TileTypes = AddTileTypes(AddTileTypes([], a.TileTypes), b.TileTypes),
            EnchantedTokensLimit = TakeMin(a.EnchantedTokensLimit, b.EnchantedTokensLimit),
            LengthLockRequiredLimit = TakeMin(a.LengthLockRequiredLimit, b.LengthLockRequiredLimit),
            ConvertFaceDownEnchantedToNormal = a.ConvertFaceDownEnchantedToNormal || b.ConvertFaceDownEnchantedToNormal,
            ConvertFaceDownLengthLockToNormal =
                a.ConvertFaceDownLengthLockToNormal || b.ConvertFaceDownLengthLockToNormal,
        };

    /// <summary>
    /// Unset must be ruled out first, or Math.Min would let -1 win and drop the other limit: -1 and
    /// 3 give 3, 2 and 3 give 2.
    /// </summary>
    private static int TakeMin(int a, int b) =>
        a == Unset ? b
        : b == Unset ? a
        : Math.Min(a, b);

    /// <summary>
    /// Changes and returns the first dictionary, which is why Merge starts from an empty one and
    /// leaves those of its arguments alone.
    /// </summary>
    private static Dictionary<string, LxLevelOptionsTileTypeConfig?> AddTileTypes(
        Dictionary<string, LxLevelOptionsTileTypeConfig?> to,
        Dictionary<string, LxLevelOptionsTileTypeConfig?> from
    )
    {
        foreach (var (tileType, restriction) in from)
        {
            // A null entry adds nothing and does not erase an earlier restriction for the same
            // type.
            if (restriction is not null)
                to[tileType] = to.GetValueOrDefault(tileType) is { } earlier
                    ? LxLevelOptionsTileTypeConfig.Merge(restriction, earlier)
                    : restriction;
        }
        return to;
    }
}
