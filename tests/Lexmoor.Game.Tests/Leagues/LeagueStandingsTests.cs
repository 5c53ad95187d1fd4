namespace LexmoorSolitaire.Tests;

/// <summary>The standings shown after a win that moved the player up.</summary>
public sealed class LeagueStandingsTests
{
    [Theory]
    [InlineData(3, 5, "Top3*3 Promoted*2 | Default*5")]
    // Rewarded places that fill the promotion zone leave nothing for its divider to mark.
    [InlineData(3, 3, "Top3*3 Default*7")]
    [InlineData(2, 1, "Top3*2 Default*8")]
    [InlineData(3, 0, "Top3*3 Default*7")]
    public void ThePromotionDividerMarksOnlyAZoneBeyondTheRewardedPlaces(int rewarded, int promotion, string expected)
    {
        var league = LeagueRulesTests.TableLeague(10, rewarded, promotion, 20);

        var lines = LxStatePuzzleLeagueDialog.Lines(league, realLeague: false);

        var parts = lines
            .ChunkBy(line => line.IsDivider ? "|" : line.Mode.ToString())
            .Select(group => group.Key == "|" ? "|" : $"{group.Key}*{group.Count}");
        Assert.Equal(expected, string.Join(' ', parts));
    }
}
