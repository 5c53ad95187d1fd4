/*
 * Copies what the rack holds when a word is submitted, so later changes to the rack do not alter
 * the record. The property initialisers read the rack once, during construction, with WildsFrom
 * counting wild cards by home and Tally counting cards by an enum value. WildCount and the log
 * text are worked out later from those copies.
 */
namespace LexmoorSolitaire;

/// <summary>The record of one submitted word, taken from the rack at that moment.</summary>
public sealed class LxWordStats(
    LxTileRackModel rack,
    bool isValid,
    int hintsUsed,
    string? mostRecentHint,
    int secondsSinceLastWord,
    string? bestWordFound
)
{
    /// <summary>In upper case.</summary>
    public string Word { get; } = rack.CurrentWord;
    public string DisplayWord { get; } = rack.DisplayWord;
    public int TileCount { get; } = rack.TileCount;
    /// <summary>
    /// Scored through the rack overload, so the daily multiplier is the one in force at submission.
    /// </summary>
    public LxWordScore Score { get; } = LxWordScore.CalculateScore(rack);
    public int BoosterWilds { get; } = WildsFrom(rack, LxCardLocation.WildPile);
    public int TableauWilds { get; } = WildsFrom(rack, LxCardLocation.Tableau);
    public int DrawWilds { get; } = WildsFrom(rack, LxCardLocation.DrawPile);
    /// <summary>
    /// Covers wild cards from these three homes only.
    /// </summary>
    public int WildCount => BoosterWilds + TableauWilds + DrawWilds;
    public int HintsUsed { get; } = hintsUsed;
    public string? MostRecentHint { get; } = mostRecentHint;
    public string? BestWordFound { get; } = bestWordFound;
    public int SecondsSinceLastWord { get; } = secondsSinceLastWord;
    /// <summary>
    /// An argument of false is kept only while cheats are enabled; otherwise the record counts as
    /// valid.
    /// </summary>
    public bool IsValid { get; } = isValid || !VtDebug.CheatsEnabled;

    /// <summary>For each card, whether it was wild.</summary>
    public bool[] Wilds { get; } = [.. rack.Select(tile => tile.IsWildCard)];

    /// <summary>For each card, whether it had been in the card saver.</summary>
    public bool[] CardSaverFlags { get; } = [.. rack.Select(tile => tile.HasBeenUsedByCardSaver)];
    /// <summary>
    /// Holds the flagged cards only, in rack order, so its indexes do not match those of
    /// CardSaverFlags.
    /// </summary>
    public IReadOnlyList<string> CardSaverLetters { get; } =
    [.. rack.Where(tile => tile.HasBeenUsedByCardSaver).Select(tile => tile.Letter)];

    /// <summary>Has an entry for every type, zeroes included.</summary>
    public IReadOnlyDictionary<LxTileType, int> CardTypeCount { get; } = Tally(rack, tile => tile.TileType);
    public IReadOnlyDictionary<LxCardLocation, int> CardHomeLocationsCount { get; } =
        Tally(rack, tile => tile.HomeLocation);

    public string ToLogString() =>
        $"Word: \"{Word}\", TileCount: {TileCount}, Score: [{Score}], WildCount: {WildCount}, "
        + $"CardTypeCount: [{Describe(CardTypeCount)}], CardHomeLocationsCount: [{Describe(CardHomeLocationsCount)}]";

    public override string ToString() => Word;

    /// <summary>
    /// Goes by the card's home location, not by where the card is now.
    /// </summary>
    private static int WildsFrom(LxTileRackModel rack, LxCardLocation home) =>
        rack.Count(tile => tile.IsWildCard && tile.HomeLocation == home);

    private static Dictionary<TKey, int> Tally<TKey>(LxTileRackModel rack, Func<LxTileModel, TKey> keyOf)
        where TKey : struct, Enum
    {
        // Starting each enum value at 0 lets the loop below add without checking for the key, and
        // lets readers look up a type that the word did not use. An enum with two names for one
        // value would throw here as a duplicate key.
        var counts = Enum.GetValues<TKey>().ToDictionary(key => key, _ => 0);
        foreach (var tile in rack)
            counts[keyOf(tile)]++;
        return counts;
    }

    /// <summary>
    /// Skips zero counts and ends each entry with a comma and a space, the last one too.
    /// </summary>
    private static string Describe<TKey>(IReadOnlyDictionary<TKey, int> counts) =>
        string.Concat(counts.Where(count => count.Value > 0).Select(count => $"{count.Key}={count.Value}, "));
}
