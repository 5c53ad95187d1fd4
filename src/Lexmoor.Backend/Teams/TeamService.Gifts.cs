/*
 * Runs a daily team gift that is never stored as a row of its own: GiftFor works it out from the
 * helps and claims recorded for the current UTC day. Listing, helping and claiming all go through
 * DailyGift, which asks for membership before it reads that state. Contribute and ClaimGift then
 * check the flags on the gift, write their rows, and build the gift again so that the reply shows
 * the change. The start of the day, in Unix seconds, ties the helps and claims together, so a new
 * day begins with an empty gift and nothing has to be reset.
 */
namespace Lexmoor.Backend;

/// <summary>
/// The team chest: a gift of each UTC day that a number of members help to fill, one help each, and that every member
/// may then claim once.
/// </summary>
internal sealed partial class TeamService
{
    public const string DailyGiftId = "team_daily_gift";
    public const int DailyGiftHelpers = 5;

    /// <summary>The player's own count of the team chests they claimed, since they joined their team.</summary>
    public const string PlayerChestsOpened = "teamChestsOpened";

    private void MapGifts(GameRoutes game)
    {
        game.Post<TeamId>(
            "teams/gifts",
            (call, team) =>
            {
                RequireMember(call.Db, team.Id, call.PlayerId);
                // Runs before the gift is built, so whatever it changes in the day's helps shows
                // in this same reply.
                Simulate(call, team.Id);
                return new List<Gift> { DailyGift(call, team.Id) };
            }
        );
        game.Post<Help>("teams/gifts/contribute", Contribute);
        game.Post<Claim>("teams/gifts/claim", ClaimGift);
    }

    /// <summary>
    /// Cuts the time to midnight UTC: calls at 00:00 and 17:30 UTC on one day give the same start,
    /// and the next day's start is 86400 higher.
    /// </summary>
    private static long WindowStart(DateTimeOffset now) =>
        new DateTimeOffset(now.UtcDateTime.Date, TimeSpan.Zero).ToUnixTimeSeconds();

    /// <summary>The day's gift as the caller sees it.</summary>
    private static Gift DailyGift(Call call, string teamId)
    {
        RequireMember(call.Db, teamId, call.PlayerId);
        return GiftFor(call.Db, teamId, call.PlayerId, call.Now);
    }

    /// <summary>
    /// Does not check membership itself; callers go through DailyGift first. With four helpers, a
    /// member who has not helped can contribute and nobody can claim. With five, nobody can
    /// contribute, and a member without a claim that day can claim, whether or not they helped.
    /// </summary>
    private static Gift GiftFor(Transaction db, string teamId, string playerId, DateTimeOffset now)
    {
        var start = WindowStart(now);
        var helpers = db.Query<GiftHelp>(
            "SELECT player_id, helped_at FROM team_gift_helps WHERE team_id = @teamId AND window_start = @start ORDER BY helped_at",
            new { teamId, start }
        );
        // A chest claimed in any team this day counts: a player claims one a day, not one in every team they join.
        var claimed = db.Find<bool>(
            "SELECT 1 FROM team_chest_claims WHERE player_id = @playerId AND window_start = @start",
            new { start, playerId }
        );
        var full = helpers.Count >= DailyGiftHelpers;
        return new Gift(
            DailyGiftId,
            helpers.Count,
            DailyGiftHelpers,
            start,
            start + (long)TimeSpan.FromDays(1).TotalSeconds,
            CanContribute: !full && helpers.All(helper => helper.PlayerId != playerId),
            CanClaim: full && !claimed,
            AvailableRewards: full && !claimed ? 1 : 0,
            [.. helpers.Select(helper => new GiftContributor(helper.PlayerId, 1, helper.HelpedAt))]
        );
    }

    private static Gift Contribute(Call call, Help help)
    {
        var gift = DailyGift(call, help.Id);
        if (help.GiftId != DailyGiftId || help.Count != 1)
            throw ApiException.InvalidPayload("A member helps the daily gift once, by one.");
        // CanContribute covers both limits, so RecordHelp is reached only with fewer than five
        // helps and none from this player.
        if (!gift.CanContribute)
            throw ApiException.Conflict("The gift is full, or the player has helped already.");
        RecordHelp(call.Db, help.Id, call.PlayerId, call.Now);
        return GiftFor(call.Db, help.Id, call.PlayerId, call.Now);
    }

    // The help that fills the chest counts it among the team's chests opened.
    private static void RecordHelp(Transaction db, string teamId, string playerId, DateTimeOffset now)
    {
        var start = WindowStart(now);
        // The insert names no columns, so the values must stay in the table's column order.
        db.Execute(
            "INSERT INTO team_gift_helps VALUES (@teamId, @start, @playerId, @now)",
            new
            {
                teamId,
                start,
                playerId,
                now = now.ToUnixTimeSeconds(),
            }
        );
        // Counted after the insert, so the fifth help sees exactly 5. Equality, not "at least",
        // makes the team's count move once for each filled gift.
        if (
            db.Find<int>(
                "SELECT count(*) FROM team_gift_helps WHERE team_id = @teamId AND window_start = @start",
                new { teamId, start }
            ) == DailyGiftHelpers
        )
            CountChestOpened(db, teamId, now);
    }

    private static Gift ClaimGift(Call call, Claim claim)
    {
        var gift = DailyGift(call, claim.Id);
        // The end time tells which day's gift is meant. Yesterday's gift ended at today's start,
        // which differs from today's end, so a late claim is refused here.
        if (claim.GiftId != DailyGiftId || claim.EndTimeSec != gift.EndTimeSec)
            throw ApiException.NotFound("That gift is not open.");
        if (!gift.CanClaim)
            throw ApiException.Conflict(
                "The gift is not full yet, or the player has claimed a team chest today already."
            );
        var claimed = new
        {
            claim.Id,
            start = gift.StartTimeSec,
            call.PlayerId,
        };
        // Zero rows written means that a claim for this player and day exists already, from this
        // team or another. The insert decides this itself, so the result does not rest only on the
        // earlier read behind CanClaim.
        if (
            call.Db.Execute(
                """
                INSERT INTO team_chest_claims (player_id, window_start, team_id) VALUES (@PlayerId, @start, @Id)
                ON CONFLICT (player_id, window_start) DO NOTHING
                """,
                claimed
            ) == 0
        )
            throw ApiException.Conflict("The player has claimed a team chest today already.");
        call.Db.Execute("INSERT INTO team_gift_claims VALUES (@Id, @start, @PlayerId)", claimed);
        // The player's count of chests opened is the server's, moved by the claims it grants.
        var opened = StatsService.Read(call.Db, call.PlayerId).Public.GetValueOrDefault(PlayerChestsOpened)?.Value ?? 0;
        // A player without the statistic counts from 0, so the first claim sets it to 1.
        StatsService.SetPublic(call.Db, call.PlayerId, PlayerChestsOpened, opened + 1, call.Now);
        return GiftFor(call.Db, claim.Id, call.PlayerId, call.Now);
    }

    private sealed record Help(string Id, string GiftId, long Count);

    /// <summary>
    /// EndTimeSec must repeat the value the gift was listed with, or ClaimGift does not find the
    /// gift.
    /// </summary>
    private sealed record Claim(string Id, string GiftId, long EndTimeSec);

    private sealed record Gift(
        string Id,
        long Count,
        long MaxCount,
        long StartTimeSec,
        long EndTimeSec,
        bool CanContribute,
        bool CanClaim,
        int AvailableRewards,
        List<GiftContributor> Contributors
    );

    private sealed record GiftContributor(string UserId, long Count, long UpdateTimeSec);

    private sealed class GiftHelp
    {
        public required string PlayerId { get; init; }
        public long HelpedAt { get; init; }
    }
}
