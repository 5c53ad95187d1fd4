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
        var rows = Enumerable
            .Range(1, 10)
            .Select(rank => new LxLeaderboardPlayerData($"{rank}", "x", 0, 100 - rank, rank, -1, -1));
        var board = new LxLeaderboardData(
            "1",
            LxLeagueBucketType.Bucket03,
            promotion,
            20,
            [.. rows],
            null,
            0,
            null,
            0,
            false,
            false,
            null,
            0,
            0,
            default
        );
        var rewards = Enumerable.Range(1, rewarded).Select(rank => new LxLeagueRankRewardData(rank, [])).ToArray();
        var league = new LxLeagueData(
            LxLeaguePlayerStatus.Participating,
            default,
            default,
            0,
            0,
            board,
            null,
            rewards,
            default
        );

        var lines = LxStatePuzzleLeagueDialog.Lines(league, realLeague: false);

        var parts = lines
            .ChunkBy(line => line.IsDivider ? "|" : line.Mode.ToString())
            .Select(group => group.Key == "|" ? "|" : $"{group.Key}*{group.Count}");
        Assert.Equal(expected, string.Join(' ', parts));
    }
}
