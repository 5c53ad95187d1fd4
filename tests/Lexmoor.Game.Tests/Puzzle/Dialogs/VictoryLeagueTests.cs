/*
 * Checks that a win opens the standings when the place before was 0, meaning none known, or when
 * the new number is smaller.
 */
namespace LexmoorSolitaire.Tests;

public sealed class VictoryLeagueTests
{
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0, 7, true)]
    [InlineData(5, 3, true)]
    [InlineData(5, 5, false)]
    [InlineData(5, 8, false)]
    public void AWinOpensTheStandingsForABetterPlaceOrWhenNoPlaceWasKnownBefore(int before, int after, bool opens) =>
        Assert.Equal(opens, LxStatePuzzleVictoryBase<LxPuzzlePvBVictoryDialog>.IsRankUp(before, after));
}
