/*
 * Feeds hand-built event leaderboards of tier 2 to `GetLeaderboardData`, with "ours" as the own
 * team's id, and checks the table that comes back: promotion and demotion places, team rows,
 * member contributions and prestige by rank. `Board` supplies a small complete leaderboard, and
 * each test replaces only the parts it examines. Incomplete input is logged while the table is
 * still built, so the tests read the inherited `Errors` list as well as the result, then clear it.
 */
using Lexmoor.Services;

namespace LexmoorSolitaire.Tests;

/// <summary>The team board turned into the table that the team league screens read.</summary>
public sealed class TeamLeaderboardModelTests : AppTest
{
    /// <summary>
    /// With 50 places, 0.3 sends 15 teams down, so the demotion threshold is 50 - 15 = 35, the last
    /// place that stays. Without a zone for the tier, 30 places give 8 and 20, and an error is
    /// logged.
    /// </summary>
    [Theory]
    // 0.14 of 50 lies just above 7 in double precision: eight places go up.
    [InlineData(50, true, 8, 35)]
    [InlineData(30, false, 8, 20)]
    public void PromotionAndDemotionPlacesComeFromTheTiersZoneOrFallBack(
        int size,
        bool hasZone,
        int promotion,
        int demotion
    )
    {
        var board = Board(size) with { ChangeZones = hasZone ? new() { [2] = new(0.14, 0.3) } : [] };

        var table = new LxTeamsLeaderboardModel().GetLeaderboardData(board, "ours");

        Assert.Equal((promotion, demotion), (table.PromotionThreshold, table.DemotionThreshold));
        Assert.Equal(hasZone, !Errors.Any(error => error.Contains("promo/demo thresholds")));
        Errors.Clear();
    }

    [Fact]
    public void RowsNameDeletedTeams_ReadTheirExperience_AndContributionsListEveryMemberHighestFirst()
    {
        var teams = new LxTeamsService(App);
        App.TeamsService = teams;
        teams.ParseTeamMembers(
            new Dictionary<string, TeamMember>
            {
                ["a"] = new(new UserAccount("a", DisplayName: "Ada"), TeamRole.Member),
                ["b"] = new(new UserAccount("b", DisplayName: "Bo", AvatarUrl: "7"), TeamRole.Member),
                ["c"] = new(new UserAccount("c", DisplayName: "Cy"), TeamRole.Member),
            }
        );
        var board = Board(30) with
        {
            Scores =
            [
                new("ours", "Owls", "4", 900, 1, """{"xp":"1200","level":"3"}"""),
                new("gone", " ", "", 500, 2, null),
                new("odd", "", "2", 100, 3, "not json"),
            ],
            Contributions =
            [
                new("c", "", "", 600, 1, null),
                new("b", "", "", 300, 2, null),
                new("left", "", "", 5, 3, null),
            ],
            RewardTiers = new() { [2] = [Prestige(1, 3, new(500, 800))] },
        };

        var table = new LxTeamsLeaderboardModel().GetLeaderboardData(board, "ours");

        Assert.Equal(3, table.NumPlayers);
        Assert.Equal(30, table.PlayersData!.Length);
        Assert.Equal(
            ("Owls", 4, 1200, 3),
            (
                table.PlayersData[0].DisplayName,
                table.PlayersData[0].AvatarId,
                table.PlayersData[0].TeamXp,
                table.PlayersData[0].TeamLevel
            )
        );
        // This row has a blank name, an empty avatar and null metadata together, so the test does
        // not settle which of them marks a team as deleted.
        Assert.Equal("[Deleted Team]", table.PlayersData[1].DisplayName);
        Assert.False(string.IsNullOrEmpty(table.PlayersData[2].DisplayName));
        Assert.Equal((0, 1), (table.PlayersData[2].TeamXp, table.PlayersData[2].TeamLevel));
        Assert.Equal(1, table.LastFetchedRank);
        // "left" scored 5 but is not among the parsed members, so it is dropped. "a" is a member
        // the board never mentions, so it comes last with 0.
        Assert.Equal(
            [("c", 600), ("b", 300), ("a", 0)],
            table.TeamContributorsPlayersData!.Select(row => (row.PlayerId, row.CurrentScore))
        );
        Assert.Equal(7, table.TeamContributorsPlayersData![1].AvatarId);
        // One reward for ranks 1 to 3 becomes a key for each rank, and the range 500 to 800 counts
        // as its lower end.
        Assert.Equal(
            new Dictionary<int, int>
            {
                [1] = 500,
                [2] = 500,
                [3] = 500,
            },
            table.PrestigeRewards
        );
        Assert.Single(Errors, error => error.Contains("Failed to parse team leaderboard metadata: not json"));
        Errors.Clear();
    }

    [Theory]
    [InlineData("no rewards", "No prestige available guaranteed rewards found for tier 2!")]
    [InlineData("no guaranteed", "No prestige available guaranteed rewards found for tier 2!")]
    [InlineData("no currencies", "No prestige rewards found for tier 2, rank 4!")]
    [InlineData("no range", "Reward not defined for tier 2, rank 4!")]
    public void AnIncompleteRewardTierIsLoggedAndSkipped_TheOthersStillPay(string gap, string error)
    {
        var broken = gap switch
        {
            "no rewards" => new RankReward(4, 5, null),
            "no guaranteed" => new RankReward(4, 5, new AvailableRewards(null)),
            "no currencies" => new RankReward(4, 5, new AvailableRewards(new GuaranteedRewards([]))),
            _ => new RankReward(
                4,
                5,
                new AvailableRewards(new GuaranteedRewards(new() { ["prestige"] = new CurrencyReward(null) }))
            ),
        };
        // The broken reward stands between two good ones, which shows that reading goes on after
        // it.
        var board = Board(30) with
        {
            RewardTiers = new() { [2] = [Prestige(1, 3, new(90, 90)), broken, Prestige(2, 2, new(70, 99))] },
        };

        var table = new LxTeamsLeaderboardModel().GetLeaderboardData(board, "ours");

        // Rank 2 is covered twice: the later reward wins, at the lower end of 70 to 99. Ranks 4
        // and 5 get no key rather than a zero.
        Assert.Equal(
            new Dictionary<int, int>
            {
                [1] = 90,
                [2] = 70,
                [3] = 90,
            },
            table.PrestigeRewards
        );
        // The broken reward spans two ranks but is logged once; a message that names a rank names
        // the first.
        Assert.Contains(error, Assert.Single(Errors, line => line.Contains("tier 2")));
        Errors.Clear();
    }

    private static RankReward Prestige(int rankMin, int rankMax, CountRange count) =>
        new(
            rankMin,
            rankMax,
            new AvailableRewards(new GuaranteedRewards(new() { ["prestige"] = new CurrencyReward(count) }))
        );

    /// <summary>
    /// The change zones and reward tiers are keyed by tier, so a test that replaces them must use
    /// key 2, the tier set here.
    /// </summary>
    private static EventLeaderboard Board(int size) =>
        new()
        {
            Id = LxLeaguesService.HiroTeamsLeaderboardId,
            CohortId = "cohort",
            Tier = 2,
            MaxCount = size,
            IsActive = true,
            Scores = [new("ours", "Owls", "4", 10, 1, null)],
            RewardTiers = new() { [2] = [Prestige(1, 1, new(1, 1))] },
        };
}
