/*
 * Tests the league's rules against the shipped configs: week boundaries, movement between buckets,
 * the bots' make-up and scoring, the ranking of the player among them, and the layout of the
 * table. The rules that depend on time take it as an argument, so no clock is moved. TableLeague
 * builds a small league by hand for the layout tests, and Describe shortens the resulting lines to
 * a string that can be compared.
 */
namespace LexmoorSolitaire.Tests;

/// <summary>The week's schedule, the bucket ladder and the bots, as the shipped configs have them.</summary>
public sealed class LeagueRulesTests : AppTest
{
    private static LxLeagueConfig Week => App.Configs.GetFakeLeaguesServerConfig().DefaultLeagueConfig;

    [Theory]
    [InlineData("2026-12-30 10:00:00", "2026-12-28 00:00:00", "2027-01-03 23:59:59")] // a Wednesday
    [InlineData("2027-01-03 23:59:59", "2027-01-04 00:00:00", "2027-01-10 23:59:59")] // the finish itself is the next
    [InlineData("2027-01-04 00:00:00", "2027-01-04 00:00:00", "2027-01-10 23:59:59")]
    public void TheWeekRunsFromMondayToSundayNight(string now, string start, string finish)
    {
        var at = DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture);
        // Start and finish are worked out from the same moment, so both must move on together. At
        // Sunday 23:59:59 the week already counts as over, and both belong to the week that begins
        // on the next day.
        Assert.Equal(DateTime.Parse(start, System.Globalization.CultureInfo.InvariantCulture), Week.GetStartTime(at));
        Assert.Equal(DateTime.Parse(finish, System.Globalization.CultureInfo.InvariantCulture), Week.GetFinishTime(at));
    }

    [Theory]
    [InlineData("5")] // five days as a span
    [InlineData("1.12:00:00")] // a day and a half
    [InlineData("25:00:00")]
    [InlineData("12:60:00")]
    [InlineData("noon")]
    public void AFinishOrStartThatIsNoTimeOfDayIsAFormatError(string time)
    {
        var at = new DateTime(2026, 12, 30, 10, 0, 0, DateTimeKind.Utc);
        // As a time span, "5" would be read as five days and "1.12:00:00" as a day and a half, so
        // parsing alone is not enough: the value must also fit within one day.
        Assert.Throws<FormatException>(() => new LxLeagueConfig { FinishTime = time }.GetFinishTime(at));
        Assert.Throws<FormatException>(() => new LxLeagueConfig { StartTime = time }.GetStartTime(at));
    }

    [Theory]
    [InlineData(LxLeagueBucketType.Bucket01, 0, LxLeagueBucketType.Bucket01)] // never ranked: last place, no lower league
    [InlineData(LxLeagueBucketType.None, 0, LxLeagueBucketType.Bucket01)] // a first league is the entry league
    [InlineData(LxLeagueBucketType.Bucket01, 15, LxLeagueBucketType.Bucket02)]
    [InlineData(LxLeagueBucketType.Bucket02, 14, LxLeagueBucketType.Bucket02)]
    [InlineData(LxLeagueBucketType.Bucket02, 46, LxLeagueBucketType.Bucket01)]
    [InlineData(LxLeagueBucketType.Bucket02, 45, LxLeagueBucketType.Bucket02)]
    [InlineData(LxLeagueBucketType.Bucket07, 1, LxLeagueBucketType.Bucket07)]
    [InlineData(LxLeagueBucketType.Bucket07, 21, LxLeagueBucketType.Bucket06)]
    public void APlaceMovesThePlayerOneBucketAtMost(LxLeagueBucketType from, int rank, LxLeagueBucketType to)
    {
        var previous = Week.GetBucketConfig(from);
        // Rank 0 means the player was never ranked and is treated as last place. In Bucket01 that
        // changes nothing, because there is no lower bucket.
        var placed = rank < 1 ? previous.MaxPlayers : rank;
        // Both limits are tested from each side: in Bucket02 place 45 stays and 46 goes down.
        // Place 1 in Bucket07 stays, as there is nothing above it.
        Assert.Equal(to, LxLeagueModel.AssignNewBucket(previous, placed, Week).Type);
    }

    [Fact]
    public void EveryBucketHasTheBotsOfItsCohortAndThreeRewardedPlaces()
    {
        var rewards = Await(App.Configs.GetFakeLeaguesRewardsConfigAsync());
        foreach (var bucket in Week.Buckets)
        {
            var bots = new LxLeagueGhostFactory().GenerateOpponents(bucket.Type, bucket.MaxPlayers, 32);
            // One place in the cohort is left for the player.
            Assert.Equal(bucket.MaxPlayers - 1, bots.Count);
            // No two bots may share a pool and position, nor, in the next check, a name.
            Assert.Equal(bots.Count, bots.Select(bot => (bot.NtilePool, bot.NtilePosition)).Distinct().Count());
            Assert.Equal(bots.Count, bots.Select(bot => bot.GeneratedNameIndex).Distinct().Count());
            Assert.Equal([1, 2, 3], rewards.GetBucketRewards(bucket.Type).RankRewards.Select(rank => rank.Rank));
        }
        // Missing or bad config may only be logged and not thrown, so the error list is checked as
        // well.
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(0, 0, 600)]
    [InlineData(599, 0, 600)]
    [InlineData(600, 40, 600)]
    [InlineData(10_000, 65, 3600)]
    public void ABotScoresTheStepsItHasPassed(int seconds, int score, int timestamp)
    {
        // Each step holds a time in seconds and the points it adds. At 599 the score is 0 and the
        // timestamp is that of the first scoring step, 600; at 600 it is 40; after 3600 it is 40 +
        // 25 = 65.
        var bot = new LxLeagueGhostData([new(0, 0), new(600, 40), new(3600, 25)], 0, 0, 0, 0);
        Assert.Equal(new LxScoreTimestamp(score, timestamp), bot.GetScoreAtTime(seconds));
    }

    [Fact]
    public void ThePlayerTiesAboveBotsThatHaveNotScoredYetAndBelowThoseThatGotThereFirst()
    {
        var model = new LxLeaderboardModel(Week.GetBucketConfig(LxLeagueBucketType.Bucket01), new());
        var start = model.UpdateScore("Me", 1, 0, 0, TimeSpan.Zero);
        // At time zero the bots have no points yet, and the tie goes to the player.
        Assert.Equal(1, start.CurrentRank);

        // Six days on, the player's score is still zero but bots have scored, so the player must
        // have dropped.
        var late = model.UpdateScore("Me", 1, 0, 0, TimeSpan.FromDays(6));
        var rows = model.GetLeaderboardData().PlayersData!;
        // Ranks must run from 1 without gaps or repeats, in the order of the rows, even where
        // scores are equal.
        Assert.Equal(Enumerable.Range(1, rows.Length), rows.Select(row => row.CurrentRank));
        Assert.True(rows.Zip(rows.Skip(1)).All(pair => pair.First.CurrentScore >= pair.Second.CurrentScore));
        Assert.Equal(late, rows.Single(row => row.PlayerId == App.PlayerId));
        Assert.True(late.CurrentRank > 1);
    }

    [Fact]
    public void ASavedSetOfBotsThatDoesNotFitTheCohortIsRefused()
    {
        var bucket = Week.GetBucketConfig(LxLeagueBucketType.Bucket01);
        var model = new LxLeaderboardModel(bucket, new());
        var fresh = model.GetSerializedGhostPlayerData();

        // Three sets are refused: an empty one, one with only ten bots, and one where each bot has
        // the name index 999.
        Assert.False(model.SetSeralizedGhostPlayerData([]));
        Assert.False(model.SetSeralizedGhostPlayerData(fresh[..10]));
        Assert.False(
            model.SetSeralizedGhostPlayerData([.. fresh.Select(bot => bot with { GeneratedNameIndex = 999 })])
        );
        // A refused set must leave the bots already in the model untouched.
        Assert.Equal(fresh, model.GetSerializedGhostPlayerData());

        var other = new LxLeaderboardModel(bucket, new());
        // Positions moved up by 100 are still accepted, so a saved position out of the usual range
        // does not cost the player the whole cohort. Only the number of bots is compared
        // afterwards.
        Assert.True(
            other.SetSeralizedGhostPlayerData([
                .. fresh.Select(bot => bot with { NtilePosition = bot.NtilePosition + 100 }),
            ])
        );
        Assert.Equal(fresh.Length, other.GetSerializedGhostPlayerData().Length);
    }

    /// <summary>A running league of a table's players in rank order, its first places rewarded.</summary>
    internal static LxLeagueData TableLeague(int players, int rewarded, int promotion, int demotion)
    {
        // Scores fall by one from 99 at rank 1, so the order by score and the order by rank agree.
        var rows = Enumerable
            .Range(1, players)
            .Select(rank => new LxLeaderboardPlayerData($"{rank}", "x", 0, 100 - rank, rank, -1, -1));
        var board = new LxLeaderboardData(
            "1",
            LxLeagueBucketType.Bucket03,
            promotion,
            demotion,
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
        return league;
    }

    [Theory]
    [InlineData(30, 3, 5, 26, "Top3*3 Promoted*2 | Default*20 | Demoted*5")]
    [InlineData(10, 3, 0, 20, "Top3*3 Default*7")]
    [InlineData(30, 4, 5, 26, "Top3*4 Promoted*1 | Default*20 | Demoted*5")]
    public void ATableIsLaidOutInItsZones(int players, int rewarded, int promotion, int demotion, string expected)
    {
        var league = TableLeague(players, rewarded, promotion, demotion);

        // With 30 players, places 1 to 3 are rewarded, 4 and 5 promoted, 6 to 25 stay and 26 to 30
        // go down. A fourth rewarded place takes one from the promoted. With limits of 0 and 20,
        // ten players reach neither zone, so no divider is drawn.
        var lines = LxLeagueTable.Lines(league, realLeague: false);
        Assert.Equal(expected, Describe(lines));
        // Single also proves that exactly one line is marked as the player's.
        Assert.True(lines.Single(line => line.IsPlayer).Player.CurrentRank == 1);
    }

    [Theory]
    // Place 26 itself is demoted, so 25 is the last place that stays.
    [InlineData(LxLeagueBucketType.Bucket07, "Place in the top 25 to stay in the {0} League!")]
    [InlineData(LxLeagueBucketType.Bucket06, "Place in the top 5 to be promoted to the {1} League!")]
    [InlineData(LxLeagueBucketType.Bucket01, "Place in the top 5 to be promoted to the {1} League!")]
    public void TheTopLeaguesPromotionDividerNamesTheLastPlaceThatStays(LxLeagueBucketType bucket, string expected)
    {
        var league = TableLeague(30, 3, 5, 26);
        // The records are copied with another bucket, while the limits of 5 and 26 remain.
        league = league with { LeaderboardData = league.LeaderboardData with { BucketType = bucket } };
        var names = App.Configs.GetLeaguesConfig();
        // The text needs the board alone, not the league details that a player without a league lacks.
        App.LeaguesService = null;

        var text = LxLeagueTable.ZoneTooltip(league, LxLeagueTableLine.Divider.Promotion);

        // Bucket07 has no league above it, so the name of a next one must not be looked up.
        var up = bucket == LxLeagueBucketType.Bucket07 ? "" : names.GetLeagueName(bucket + 1);
        Assert.Equal(string.Format(expected, names.GetLeagueName(bucket), up), text);
        Assert.Empty(Errors);
    }

    private static string Describe(List<LxLeagueTableLine> lines)
    {
        var parts = new List<string>();
        // Lines are grouped by runs, so a zone that was split in two would show up twice in the
        // text. Neighbouring dividers would merge into a single bar.
        foreach (var group in lines.ChunkBy(line => line.IsDivider ? "|" : line.Mode.ToString()))
            parts.Add(group.Key == "|" ? "|" : $"{group.Key}*{group.Count}");
        return string.Join(' ', parts);
    }
}
