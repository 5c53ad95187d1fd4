/*
 * Drives the solo league board with a player's own calls and checks both the reply and the rows
 * left in the database. RollRefusal turns a roll into null or the server's error text, Written
 * counts the player's rows in three league tables, and Board reads the board back through the
 * game's client classes. The constructor puts the clock on a Wednesday before a test body runs,
 * and the tests reach the next league week by moving it seven days.
 */
using Lexmoor.Backend;
using Lexmoor.Services;

namespace LexmoorSolitaire.Tests;

/// <summary>The server alone decides a player's solo tier, and seats each player once a week, whatever they send.</summary>
public sealed class LeagueSeatServerTests : ServerTest
{
    /// <summary>
    /// The middle of a league week, so adding seven days lands in the middle of the next one and
    /// stays clear of the change of week.
    /// </summary>
    private static readonly DateTime Wednesday = new(2027, 1, 6, 10, 0, 0, DateTimeKind.Utc);

    public LeagueSeatServerTests() => MoveClockTo(Wednesday);

    [Fact]
    public void AFirstRollSitsAtTheFirstTierOnly()
    {
        // The refusal names the tier the server worked out, and the zero counts show that it wrote
        // nothing that could stand in the way of the correct roll below.
        Assert.Equal("The player's tier this week is 1.", RollRefusal(7));
        Assert.Equal((0L, 0L, 0L), Written());

        Assert.Null(RollRefusal(1));
        Assert.Equal((1L, 1L, 1L), Written());
        Assert.Equal(1, Board().Tier);
    }

    [Fact]
    public void APlayerWhoLeftThisWeeksCohortRollsAgainOnlyNextWeek_AtTheTierTheirRecordEarned()
    {
        Assert.Null(RollRefusal(1));
        // Leaving takes away the entry and the seat but not the league record, the one row of the
        // three left when the rolls below are refused.
        Assert.Null(Verdict(Me.CustomEventLeaderboardUnenrollAsync(new(LeagueService.SoloBoard, null, null))));
        Assert.Equal((0L, 0L, 1L), Written());

        // Tier 1 is in the list because it was the right tier before: the used-up week refuses it
        // too, with other words than a wrong tier gets.
        foreach (var tier in new[] { 7, 2, 1 })
            Assert.Equal("The player has had a seat this week already.", RollRefusal(tier));
        Assert.Equal((0L, 0L, 1L), Written());

        // Gone from last week's table, the player counts as its last: no promotion out of the first tier.
        MoveClockTo(Wednesday.AddDays(7));
        Assert.Equal("The player's tier this week is 1.", RollRefusal(7));
        Assert.Null(RollRefusal(1));
    }

    [Fact]
    public void AnotherVariantInThePlayersConfigGivesNoSecondSeatThatWeek()
    {
        Assert.Null(RollRefusal(1));
        // Without this check a failed config update would leave the old variant in force, and the
        // refusal below would prove nothing about variants.
        Assert.False(
            Await(Server.UpdatePlayerConfigDataAsync(null, null, "spring_variant", null))!.ErrorResult!.IsError
        );

        Assert.Equal("The player has had a seat this week already.", RollRefusal(1));
        Assert.Equal((1L, 1L, 1L), Written());

        // The next week the player rolls on the new variant's board, at the tier that the old one earned.
        MoveClockTo(Wednesday.AddDays(7));
        Assert.Null(RollRefusal(1));
        var boards = InDatabase(db =>
            db.Query<string>(
                "SELECT c.board FROM league_entries e JOIN league_cohorts c ON c.id = e.cohort_id"
                    + " WHERE e.player_id = @Id ORDER BY c.week_start",
                new { Id = App.PlayerId }
            )
        );
        // Sorted by week, the plain board comes first; a variant's board is the same id with a
        // slash and the variant's name added.
        Assert.Equal([LeagueService.SoloBoard, LeagueService.SoloBoard + "/spring_variant"], boards);
    }

    [Fact]
    public void AScoreIsANumber_TextThatSpellsOneIsRefused()
    {
        Assert.Null(RollRefusal(1));
        // Posted by hand to get a quoted score onto the wire; the score read back afterwards must
        // still be 0.
        var (status, body) = PostScore("""{"id":"solitaire_event","score":"5"}""");
        Assert.Equal(System.Net.HttpStatusCode.BadRequest, status);
        Assert.Contains("score", body);
        Assert.Equal(0, Board().Scores.Single(row => row.Id == App.PlayerId).Score);

        // The game's own client sends its scores as numbers.
        Await(Boards().UpdateAsync(LeagueService.SoloBoard, 5, 0, null, false));
        Assert.Equal(5, Board().Scores.Single(row => row.Id == App.PlayerId).Score);
    }

    private string? RollRefusal(int tier) =>
        Reply<LxRpcResponse>(Me.CustomEventLeaderboardRollAsync(new(LeagueService.SoloBoard, tier))).ErrorResult
            is { IsError: true } failure
            ? failure.ErrorString
            : null;

    /// <summary>The player's entries in cohorts, seats on boards and league records.</summary>
    private (long Entries, long Seats, long Records) Written() =>
        InDatabase(db =>
            (
                db.Find<long>("SELECT count(*) FROM league_entries WHERE player_id = @Id", new { Id = App.PlayerId }),
                db.Find<long>("SELECT count(*) FROM league_seats WHERE player_id = @Id", new { Id = App.PlayerId }),
                db.Find<long>("SELECT count(*) FROM league_records WHERE player_id = @Id", new { Id = App.PlayerId })
            )
        );

    private EventLeaderboard Board() => Await(Boards().GetAsync(LeagueService.SoloBoard));

    /// <summary>
    /// A new client system for each call, refreshed first, so a board read after a change cannot
    /// come from what an earlier call kept.
    /// </summary>
    private EventLeaderboardsSystem Boards()
    {
        var server = new ServerSystem(Server.Client, () => Task.FromResult<ServerSession?>(Me.Session));
        Await(server.RefreshAsync());
        return new EventLeaderboardsSystem(server);
    }

    private (System.Net.HttpStatusCode, string) PostScore(string body)
    {
        using var http = new HttpClient();
        using var request = new HttpRequestMessage(
            HttpMethod.Post,
            new Uri(Backend.Address, "/game/v1/leaderboards/update")
        )
        {
            Content = new StringContent(body, System.Text.Encoding.UTF8, "application/json"),
        };
        request.Headers.Authorization = new("Bearer", Me.Session.AuthToken);
        using var reply = http.Send(request);
        return (reply.StatusCode, reply.Content.ReadAsStringAsync().GetAwaiter().GetResult());
    }

    /// <summary>
    /// Adjust takes a distance and not a moment, hence the subtraction: from 10:00 on one Wednesday
    /// to the next it is given seven days.
    /// </summary>
    private void MoveClockTo(DateTime utc) => Host.Clock.Adjust(utc - Host.Clock.GetUtcNow().UtcDateTime);
}
