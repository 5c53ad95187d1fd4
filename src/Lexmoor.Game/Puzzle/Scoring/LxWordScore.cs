/*
 * Holds the factors of a word's score and derives the totals from them on demand. The rack
 * overload of CalculateScore settles the daily multiplier and passes on to the list overload,
 * which sums the cards' points and special multipliers.
 */
namespace LexmoorSolitaire;

/// <summary>The score of one word: its cards' points times multipliers for length, special cards and the daily word.</summary>
public readonly record struct LxWordScore(
    int WordPoints,
    int TileCountMultiplier,
    int SpecialTileMultiplier,
    int DailyWordMultiplier,
    int TilesCount
)
{
    public static LxWordScore Zero { get; } =
        new(WordPoints: 0, TileCountMultiplier: 1, SpecialTileMultiplier: 0, DailyWordMultiplier: 1, TilesCount: 0);

    /// <summary>
    /// The special multiplier is 0 without multiplier cards, so it is raised to 1 here to keep the
    /// product alive. Five cards with one 2x card and a daily multiplier of 3 give 4 * 2 * 3 = 24.
    /// </summary>
    public int TotalMultiplier => TileCountMultiplier * Math.Max(SpecialTileMultiplier, 1) * DailyWordMultiplier;
    public int TotalPoints => WordPoints * TotalMultiplier;
    public int BonusPoints => TotalPoints - WordPoints;
    /// <summary>
    /// Whole division: 10 points over 4 cards give 2. An empty word gives 0 instead of dividing by
    /// zero.
    /// </summary>
    public int PointsPerLetter => TilesCount == 0 ? 0 : TotalPoints / TilesCount;

    /// <summary>
    /// The daily multiplier is asked for only when the rack holds the daily word, and is 1 if there
    /// is no checker.
    /// </summary>
    public static LxWordScore CalculateScore(LxTileRackModel rack) =>
        CalculateScore(rack, rack.IsDailyWord ? rack.DailyWordChecker?.DailyWordScoreMultiplier() ?? 1 : 1);

    public static LxWordScore CalculateScore(IReadOnlyList<LxTileModel> tiles, int dailyWordModifier = 1)
    {
        var (points, special) = (0, 0);
        for (var i = 0; i < tiles.Count; i++)
        {
            points += tiles[i].PointValue;

            // Multiplier cards add up rather than compound: two 2x cards and a 3x make 7.
            special += tiles[i].TileType switch
            {
                LxTileType.wordmult2x => 2,
                LxTileType.wordmult3x => 3,
                _ => 0,
            };
        }
        // One or two cards multiply by 1, three by 2, four by 3. An empty list gives Zero,
        // whatever the daily modifier.
        return tiles.Count == 0
            ? Zero
            : new(points, Math.Max(tiles.Count - 1, 1), special, dailyWordModifier, tiles.Count);
    }

    /// <summary>The daily multiplier and the tile count take no part.</summary>
    public bool Equals(LxWordScore other) =>
        (WordPoints, TileCountMultiplier, SpecialTileMultiplier)
        == (other.WordPoints, other.TileCountMultiplier, other.SpecialTileMultiplier);

    /// <summary>
    /// Must combine the same three values as Equals, or equal scores could get different hash
    /// codes.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(WordPoints, TileCountMultiplier, SpecialTileMultiplier);

    public override string ToString() =>
        $"TotalPoints: {TotalPoints}, WordPoints: {WordPoints}, TileCountMultiplier: {TileCountMultiplier}, "
        + $"SpecialTileMultiplier: {SpecialTileMultiplier}, DailyWordMultiplier: {DailyWordMultiplier},"
        + $"BonusPoints: {BonusPoints}, TotalMultiplier: {TotalMultiplier}";
}
