/*
 * Plays whole league weeks against the test server. `Newcomer` makes players with their own
 * sessions, who form teams and enter the tournament with `Roll`; `Board` then reads the standings
 * back as one player sees them. Moving the host's clock by a week ends the tournament, after which
 * existing players need `Relog` before they can call again. Where an outcome is not visible on the
 * board, such as who was told of the results, the tests look in the database.
 */
using Lexmoor.Backend;
using Lexmoor.Services;
using Newtonsoft.Json.Linq;

namespace LexmoorSolitaire.Tests;

/// <summary>The weekly team tournament on the server, played by two members of one team among simulated teams.</summary>
public sealed class TeamLeagueServerTests : ServerTest
{
    /// <summary>
    /// Players join straight after the team is created, with no approval in between, so these
    /// settings must let a newcomer in at once.
    /// </summary>
    private const string Open = """{"min_entry":0,"entry_type":0}""";
    /// <summary>
    /// Worked out from the clock at each reading, so it moves on to the next week once a test has
    /// moved the clock.
    /// </summary>
    private DateTimeOffset WeekEnd => LeagueService.WeekStart(Host.Clock.GetUtcNow()) + LeagueService.Week;

    [Fact]
    public void TwoMembersFillTheirTeamsScore_ThenTheWeekEndsWithOnePromotionToldToEachOfThem()
    {
        var me = Newcomer();
        var team = Await(me.Teams.CreateAsync("Night Owls", "", true, "5", "en", Open));
        var friend = Newcomer();
        Await(friend.Teams.JoinAsync(team.Id));
        var outsider = Newcomer();

        Assert.Equal(
            ErrorResponse.Unauthorized,
            Verdict(outsider.Link.CustomTeamEventLeaderboardRollAsync(Roll(team.Id, 40)))
        );
        // Before the first entry the board has no cohort and is not active, yet it already gives
        // the end of the running week.
        var before = Board(me.Link);
        Assert.Equal("", before.CohortId);
        Assert.False(before.IsActive);
        Assert.Equal(WeekEnd.ToUnixTimeSeconds(), before.EndTimeSec);

        Assert.Null(Verdict(me.Link.CustomTeamEventLeaderboardRollAsync(Roll(team.Id, 40))));
        var update = Reply<LxTeamUpdateEventLeaderboardResponse>(
            friend.Link.CustomUpdateTeamEventLeaderboardAsync(new(team.Id, LeagueService.TeamBoard, 6000))
        );
        var board = Newtonsoft.Json.JsonConvert.DeserializeObject<EventLeaderboard>(update.EventLeaderboard!)!;
        // Only one team of players has entered, so the simulated teams fill every other seat.
        Assert.Equal(LeagueService.TeamCohortSize, board.MaxCount);
        Assert.Equal(LeagueService.TeamCohortSize, board.Scores.Count);
        var ours = Assert.Single(board.Scores, row => row.Id == team.Id);
        Assert.Equal((6040, 1, "Night Owls", "5"), (ours.Score, ours.Rank, ours.DisplayName, ours.AvatarUrl));
        // The two contributions add up to the team's 6040 and are listed highest first, although
        // the 40 came in earlier.
        Assert.Equal([(friend.Id, 6000L), (me.Id, 40L)], board.Contributions.Select(row => (row.Id, row.Score)));
        Assert.Equal(0.2, board.ChangeZones[0].Promotion);

        // Nobody outside the team adds to it, and a team id the caller is not in changes nothing.
        Assert.Equal(
            ErrorResponse.Unauthorized,
            Verdict(outsider.Link.CustomUpdateTeamEventLeaderboardAsync(new(team.Id, LeagueService.TeamBoard, 5)))
        );
        // Unlike the update above, this call is not refused; the unchanged score afterwards is
        // what shows that it had no effect.
        Await(
            outsider.Link.CustomEventLeaderboardUnenrollAsync(new("solitaire_event", LeagueService.TeamBoard, team.Id))
        );
        Assert.Equal(6040, Board(me.Link).Scores.Single(row => row.Id == team.Id).Score);

        Host.Clock.Adjust(LeagueService.Week);
        me = Relog(me);
        friend = Relog(friend);
        var finished = Board(friend.Link);
        Assert.True(finished.CanClaim);
        Assert.False(finished.IsActive);
        // Both members claim, one after the other, and the second claim must neither fail nor send
        // the notifications again: the count below stays at two.
        Await(new EventLeaderboardsSystem(Over(friend.Link)).ClaimAsync(LeagueService.TeamBoard));
        Await(new EventLeaderboardsSystem(Over(me.Link)).ClaimAsync(LeagueService.TeamBoard));
        Assert.False(Board(me.Link).CanClaim);

        var told = InDatabase(db =>
            db.Query<(string PlayerId, string Content)>("SELECT player_id, content FROM notifications WHERE code = 102")
        );
        Assert.Equal(2, told.Count);
        // The content is JSON whose "data" field is itself a text holding JSON, so it is parsed
        // twice.
        var mine = JObject.Parse((string)JObject.Parse(told.Single(row => row.PlayerId == me.Id).Content)["data"]!);
        Assert.Equal(
            (1, 0, 1, 2, 2),
            (
                (int)mine["team_rank"]!,
                (int)mine["team_tier"]!,
                (int)mine["promotion_status_code"]!,
                (int)mine["contribution_rank"]!,
                (int)mine["contributing_player_count"]!
            )
        );
        Assert.Equal(300, (int)mine["xp_gained"]!);
        // What the first place paid is what the board showed it would pay.
        Assert.Equal(
            new CountRange(300, 300),
            finished.RewardTiers[0][0].AvailableRewards?.Guaranteed?.Currencies?["prestige"].Count
        );

        // The next week's roll seats the team one tier up.
        Assert.Null(Verdict(me.Link.CustomTeamEventLeaderboardRollAsync(Roll(team.Id, 10))));
        Assert.Equal(1, Board(me.Link).Tier);
    }

    [Fact]
    public void PointsGatheredBeforeTheTeamQualifiedJoinItsFirstScoreOnce()
    {
        var me = Newcomer();
        var team = Await(me.Teams.CreateAsync("Quills", "", true, "0", "en", Open));
        var end = WeekEnd.ToUnixTimeSeconds();
        // Writes 120 weekly points straight into the team's metadata, with an expiry at this
        // week's end, so they exist before the team has entered the tournament.
        InDatabase(db =>
        {
            var metadata = JObject.Parse(db.Find<string>("SELECT metadata FROM teams WHERE id = @Id", team)!);
            metadata["stats"]!["teamPointsWeekly"] = new JObject { ["value"] = 120 };
            metadata["stats"]!["teamPointsWeeklyExpireUnixTimestamp"] = new JObject { ["value"] = end };
            return db.Execute(
                "UPDATE teams SET metadata = @text WHERE id = @Id",
                new { text = metadata.ToString(), team.Id }
            );
        });

        // The first entry brings in the stored points: 120 + 40 = 160. Entering again with 0 must
        // leave 160, not add the 120 once more.
        Assert.Null(Verdict(me.Link.CustomTeamEventLeaderboardRollAsync(Roll(team.Id, 40, zero: true))));
        Assert.Equal(160, Board(me.Link).Scores.Single(row => row.Id == team.Id).Score);
        Assert.Null(Verdict(me.Link.CustomTeamEventLeaderboardRollAsync(Roll(team.Id, 0, zero: true))));
        Assert.Equal(160, Board(me.Link).Scores.Single(row => row.Id == team.Id).Score);
    }

    [Fact]
    public void TheEntryThatSeatsATeamCountsAMembersEarlierPoints_WhateverTheEnteringGameAsks()
    {
        var me = Newcomer();
        var team = Await(me.Teams.CreateAsync("Quills", "", true, "0", "en", Open));
        var mate = Newcomer();
        Await(mate.Teams.JoinAsync(team.Id));
        var end = WeekEnd.ToUnixTimeSeconds();
        Assert.Null(
            Verdict(
                mate.Link.CustomUpdateTeamStatsAsync(
                    new(
                        team.Id,
                        [
                            new("teamPointsGlobal", 100, 2),
                            new("teamPointsWeekly", 100, 2),
                            new("teamPointsWeeklyExpireUnixTimestamp", end, 1),
                        ],
                        []
                    )
                )
            )
        );

        // The seating entry passes false for the last flag and the mate's 100 points still count.
        // The mate's own entry then passes true and must not count them again, so the team stays
        // at 100, credited to the mate alone.
        Assert.Null(Verdict(me.Link.CustomTeamEventLeaderboardRollAsync(Roll(team.Id, 0, zero: false))));
        Assert.Null(Verdict(mate.Link.CustomTeamEventLeaderboardRollAsync(Roll(team.Id, 0, zero: true))));

        var board = Board(me.Link);
        Assert.Equal(100, board.Scores.Single(row => row.Id == team.Id).Score);
        Assert.Equal([(mate.Id, 100L), (me.Id, 0L)], board.Contributions.Select(row => (row.Id, row.Score)));
    }

    [Fact]
    public void ATeamsResultsGoToItsMembersOfThatWeek_NotToWhoeverJoinsItAfterwards()
    {
        var me = Newcomer();
        var ours = Await(me.Teams.CreateAsync("Night Owls", "", true, "5", "en", Open));
        var other = Newcomer();
        var theirs = Await(other.Teams.CreateAsync("Ink Wells", "", true, "6", "en", Open));
        Assert.Null(Verdict(me.Link.CustomTeamEventLeaderboardRollAsync(Roll(ours.Id, 40))));
        Assert.Null(Verdict(other.Link.CustomTeamEventLeaderboardRollAsync(Roll(theirs.Id, 10))));

        // Neither founder signs in again after this. Only the late player acts, joining, claiming
        // and leaving one team before turning to the next, yet each founder is told once and the
        // late player not at all.
        Host.Clock.Adjust(LeagueService.Week);
        var late = Newcomer();
        foreach (var team in new[] { ours, theirs })
        {
            Await(late.Teams.JoinAsync(team.Id));
            Await(new EventLeaderboardsSystem(Over(late.Link)).ClaimAsync(LeagueService.TeamBoard));
            Await(late.Teams.LeaveAsync(team.Id));
        }

        int Told(string player) =>
            InDatabase(db =>
                db.Find<int>(
                    "SELECT count(*) FROM notifications WHERE code = 102 AND player_id = @player",
                    new { player }
                )
            );
        Assert.Equal((1, 1, 0), (Told(me.Id), Told(other.Id), Told(late.Id)));
    }

    [Fact]
    public void TeamsEnteredByMembersOfTwoTeamBoardVariantsPlayInCohortsApart()
    {
        string Cohort(string name, string? variant)
        {
            // Each call uses a new player and a new team, so only the variant differs between the
            // cohorts compared. It has to be set before the team enters, because that entry is
            // what seats it.
            var member = Newcomer();
            if (variant is not null)
                Await(member.Link.UpdatePlayerConfigDataAsync(new() { HiroTeamsEventLeaderboardVariantId = variant }));
            var team = Await(member.Teams.CreateAsync(name, "", true, "0", "en", Open));
            Assert.Null(Verdict(member.Link.CustomTeamEventLeaderboardRollAsync(Roll(team.Id, 10))));
            return Board(member.Link).CohortId;
        }

        var plain = Cohort("Larks", null);
        Assert.Equal(plain, Cohort("Wrens", null));
        Assert.NotEqual(plain, Cohort("Finches", "fast-week"));
    }

    private static LxEnrollTeamRequest Roll(string team, int points, bool zero = false) =>
        new(LeagueService.TeamBoard, team, points.ToString(), 0, 1, zero);

    private EventLeaderboard Board(LxServerLink link) =>
        Await(new EventLeaderboardsSystem(Over(link)).GetAsync(LeagueService.TeamBoard));

    /// <summary>
    /// Builds a new system from the link's session and refreshes it before handing it out. `Board`
    /// does this for every read, so no reading leans on an object loaded earlier.
    /// </summary>
    private ServerSystem Over(LxServerLink link)
    {
        var server = new ServerSystem(link.Client, () => Task.FromResult<ServerSession?>(link.Session));
        Await(server.RefreshAsync());
        return server;
    }

    /// <summary>A new session for a player whose last one has run out with the moved clock.</summary>
    private Participant Relog(Participant player)
    {
        // Issues the token directly for the known player id, so the new session belongs to the
        // same player. Only `Link` is replaced: `Teams` still works through the earlier session,
        // so after this use the link.
        var token = Backend.Context.Tokens.Issue(TokenKinds.Player, player.Id, TimeSpan.FromHours(1));
        var link = new LxServerLink(Server.Client, Await(Server.Client.LogInAsync(token, create: true, [])));
        return player with { Link = link };
    }

    private Participant Newcomer()
    {
        var link = Stranger();
        var server = Over(link);
        return new(link, new TeamsSystem(server), link.Session.UserId);
    }

    private sealed record Participant(LxServerLink Link, TeamsSystem Teams, string Id);
}
