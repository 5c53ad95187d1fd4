using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Lexmoor.Backend;

/// <summary>
/// The weekly solo league board. Each week a player who rolls is seated in a cohort of their tier; the seats that no
/// real player takes are held by simulated players whose scores follow the week curves of the game's bot data, so a
/// player alone on a quiet server still meets a full table, and players on a shared server meet each other. A week's
/// cohort is answered, finished and claimable, until its player rolls into the next one.
/// </summary>
public sealed partial class LeagueService(BackendContext context) : IBackendService
{
    public const string SoloBoard = "solitaire_event";
    public const string TeamBoard = "solitaire_team_event";
    public const int Tiers = 7;
    public static readonly TimeSpan Week = TimeSpan.FromDays(7);

    /// <summary>Real players join a cohort that is at most this old, taking the seat of a simulated player.</summary>
    public static readonly TimeSpan OpenFor = TimeSpan.FromDays(1);

    /// <summary>The seats of a cohort, by tier from 1.</summary>
    private static readonly int[] CohortSizes = [50, 50, 40, 40, 30, 30, 25];

    private const int MaxAvatarId = 10_000;
    private const int MaxVariantLength = 64;

    public static int CohortSize(int tier) => CohortSizes[tier - 1];

    public void MapRoutes(Routes routes)
    {
        var game = new GameRoutes(routes);
        game.Post<BoardRequest>("leaderboards/get", Get);
        game.Post<ScoreUpdate>("leaderboards/update", Update);
        game.RpcPrepared<RollRequest>("CUSTOM_EVENT_LEADERBOARD_ROLL", PrepareRollAsync);
        game.Rpc<UnenrollRequest>("CUSTOM_EVENT_LEADERBOARD_UNENROLL", Unenroll);
        MapTeamRoutes(game);
        routes.DevelopmentOnly.Under("debug").Post<ClockShift>("clock/advance", Access.Player, AdvanceClock);
    }

    /// <summary>Moves a development server's clock forward, for all its players at once.</summary>
    private object AdvanceClock(Call call, ClockShift shift)
    {
        if (context.Time is not ShiftedClock clock)
            throw ApiException.Conflict("This server's clock follows the wall clock.");
        if (shift.Seconds is < 1 or > 366 * 86400)
            throw ApiException.InvalidPayload("The clock moves forward by 1 second to a year.");
        return new { now = clock.Advance(call.Db, TimeSpan.FromSeconds(shift.Seconds)).ToUnixTimeSeconds() };
    }

    public void ErasePlayer(Transaction db, string playerId)
    {
        db.Execute("DELETE FROM league_entries WHERE player_id = @playerId", new { playerId });
        db.Execute("DELETE FROM league_seats WHERE player_id = @playerId", new { playerId });
        db.Execute("DELETE FROM league_records WHERE player_id = @playerId", new { playerId });
        db.Execute("DELETE FROM team_league_contributions WHERE player_id = @playerId", new { playerId });
        PlayLimits.ErasePlayer(db, playerId);
    }

    /// <summary>Monday 00:00 UTC of the week that holds the moment.</summary>
    public static DateTimeOffset WeekStart(DateTimeOffset now)
    {
        var date = now.UtcDateTime.Date;
        var sinceMonday = ((int)date.DayOfWeek + 6) % 7;
        return new DateTimeOffset(date.AddDays(-sinceMonday), TimeSpan.Zero);
    }

    /// <summary>Seats the player in a cohort of the tier this week, or leaves them where they already sit. For code that
    /// holds the database: a player with no league record yet may start at any tier.</summary>
    public static bool TrySeat(Transaction db, string playerId, int tier, DateTimeOffset now) =>
        !Seat(
            db,
            playerId,
            BoardKey(db, playerId, SoloBoard),
            tier,
            now,
            ticket: null,
            anyFirstTier: true
        ).ErrorResult.IsError;

    private static LeagueOpenings.Shape SoloShape(long tier) => new(CohortSize((int)tier));

    /// <summary>The answer to a roll that needs no seat: the player sits in this week's cohort already, or may not
    /// roll as asked. None when the roll takes a seat.</summary>
    /// <remarks>
    /// The tier is the server's, from the player's league record: the first tier for a player who never sat in a
    /// cohort, and then one up or down by the place of the last week, whatever the request says. The record holds
    /// the last seat of any variant and is kept when the player leaves it, so a player sits once a week: leaving and
    /// rolling again, or rolling on another variant's board, is refused.
    /// </remarks>
    private static RpcReply? Refusal(
        Transaction db,
        string playerId,
        string board,
        int tier,
        long week,
        bool anyFirstTier = false
    )
    {
        // The seats of the last cohort count only where it was last week's: then they are read with the record.
        List<LeagueCohorts.EntryRow> lastSeats = [];
        db.ReadAhead<LeagueCohorts.EntryRow>(
            """
            SELECT e.* FROM league_records r
            JOIN league_cohorts c ON c.id = r.cohort_id
            JOIN league_entries e ON e.cohort_id = r.cohort_id
            WHERE r.player_id = @playerId AND c.week_start = @lastWeek
            """,
            new { playerId, lastWeek = week - (long)Week.TotalSeconds },
            rows => lastSeats = rows
        );
        var record = RecordOf(db, playerId);
        if (record is not null && record.Seat.WeekStart == week)
        {
            var current = SeatOf(db, playerId, board);
            if (current is null || current.CohortId != record.Seat.CohortId)
                return RpcReply.Fail(RpcError.InvalidRequestParameter, "The player has had a seat this week already.");
            return current.Tier == tier
                ? RpcReply.Ok
                : RpcReply.Fail(RpcError.InvalidRequestParameter, "The player is already in a cohort this week.");
        }
        if (record is null && anyFirstTier)
            return null;
        var earned = record is null ? 1 : EarnedTier(record, lastSeats, week);
        return earned == tier
            ? null
            : RpcReply.Fail(RpcError.InvalidRequestParameter, $"The player's tier this week is {earned}.");
    }

    private static RpcReply Seat(
        Transaction db,
        string playerId,
        string board,
        int tier,
        DateTimeOffset now,
        LeagueOpenings.Ticket? ticket,
        bool anyFirstTier = false
    )
    {
        var week = WeekStart(now).ToUnixTimeSeconds();
        // The name goes with the refusal's reads.
        var name = "";
        db.ReadAhead<string>(
            "SELECT display_name FROM game_accounts WHERE player_id = @playerId",
            new { playerId },
            rows => name = rows.FirstOrDefault() ?? ""
        );
        if (Refusal(db, playerId, board, tier, week, anyFirstTier) is { } refusal)
            return refusal;
        var cohort = LeagueOpenings.Seat(db, playerId, name, board, week, tier, SoloShape(tier), now, ticket);
        // Nothing reads back what the seat and the record change: on the database server they go with the commit.
        db.Later(
            """
            INSERT INTO league_seats (player_id, board, cohort_id) VALUES (@playerId, @board, @cohort)
            ON CONFLICT (player_id, board) DO UPDATE SET cohort_id = excluded.cohort_id
            """,
            new
            {
                playerId,
                board,
                cohort,
            }
        );
        db.Later(
            """
            INSERT INTO league_records (player_id, cohort_id) VALUES (@playerId, @cohort)
            ON CONFLICT (player_id) DO UPDATE SET cohort_id = excluded.cohort_id
            """,
            new { playerId, cohort }
        );
        StatsService.SetSoloTier(db, playerId, tier, now);
        return RpcReply.Ok;
    }

    /// <summary>The player's last seat on the solo board, of any variant, even one they have left, with its cohort.</summary>
    private static RecordRow? RecordOf(Transaction db, string playerId) =>
        db.Find<RecordRow>(
            """
            SELECT r.player_id, c.id, c.board, c.week_start, c.tier, c.max_count, c.created_at FROM league_records r
            JOIN league_cohorts c ON c.id = r.cohort_id
            WHERE r.player_id = @playerId
            """,
            new { playerId }
        );

    private sealed record RecordRow(
        string PlayerId,
        string Id,
        string Board,
        long WeekStart,
        long Tier,
        long MaxCount,
        long CreatedAt
    )
    {
        public SeatRow Seat => new(PlayerId, Id, WeekStart, Tier);

        public CohortRow Cohort => new(Id, Board, WeekStart, Tier, MaxCount, CreatedAt);
    }

    /// <summary>One tier up from a promoting place of the last cohort, one down from a demoting one.</summary>
    /// <param name="lastSeats">The seats of the last cohort where it was last week's.</param>
    private static long EarnedTier(RecordRow last, List<LeagueCohorts.EntryRow> lastSeats, long week)
    {
        var cohort = last.Cohort;
        var bucket = LeagueLadder.Of(cohort.Tier);
        var end = DateTimeOffset.FromUnixTimeSeconds(cohort.WeekStart) + Week;
        // A player who missed a week has no place to count: the last one, as the game counts it.
        var rank =
            cohort.WeekStart + (long)Week.TotalSeconds == week
                ? 1
                    + LeagueCohorts
                        .Standings(lastSeats, cohort, end)
                        .FindIndex(entry => entry.PlayerId == last.PlayerId)
                : 0;
        if (rank < 1)
            rank = bucket.MaxPlayers;
        var step =
            rank <= bucket.PromotionThreshold ? 1
            : rank >= bucket.DemotionThreshold ? -1
            : 0;
        return Math.Clamp(cohort.Tier + step, 1, Tiers);
    }

    private static Board Get(Call call, BoardRequest request) =>
        request.Id == TeamBoard
            ? TeamBoardOfCaller(call)
            : BoardOf(call.Db, call.PlayerId, BoardKey(call.Db, call.PlayerId, SoloId(request.Id)), call.Now);

    private static ReadAfterCommit Update(Call call, ScoreUpdate update)
    {
        var id = SoloId(update.Id);
        var most = PlayLimits.MaxPerCall(PlayLimits.Solo);
        if (update.Score < 0 || update.Score > most)
            throw ApiException.InvalidPayload($"A score is added in steps of 0 to {most}.");
        var week = WeekStart(call.Now).ToUnixTimeSeconds();
        // The player's config, which picks the board's variant, the allowance (a score comes from levels played, so it
        // grows no faster than anyone plays) and the player's seats on every variant go to the server together.
        string? config = null;
        call.Db.ReadAhead<string?>(ConfigOf, new { playerId = call.PlayerId }, rows => config = rows.FirstOrDefault());
        var take = PlayLimits.TakeAhead(call.Db, call.PlayerId, PlayLimits.Solo, call.Now);
        var seats = call.Db.Query<BoardSeatRow>(
            """
            SELECT s.board, s.player_id, s.cohort_id, c.week_start, c.tier FROM league_seats s
            JOIN league_cohorts c ON c.id = s.cohort_id
            WHERE s.player_id = @playerId
            """,
            new { playerId = call.PlayerId }
        );
        var board = BoardKeyOf(config, id);
        if (seats.Find(row => row.Board == board) is not { } seat || seat.WeekStart != week)
            throw ApiException.NotFound("The player is in no cohort this week.");
        var score = take(update.Score);

        call.Db.Later(
            """
            UPDATE league_entries
            SET score = score + @score, reached_at = @now, metadata = coalesce(@metadata, metadata)
            WHERE cohort_id = @CohortId AND player_id = @PlayerId
            """,
            new
            {
                score,
                now = call.Now.ToUnixTimeSeconds(),
                metadata = AvatarMetadata(update.Metadata),
                seat.CohortId,
                call.PlayerId,
            }
        );
        var (playerId, now) = (call.PlayerId, call.Now);
        return new ReadAfterCommit(db => BoardAhead(db, playerId, board, now));
    }

    /// <summary>Rolls the player into this week's cohort of the tier as the game's roll does, and says whether they sit
    /// there: the seat is handed out first, in a turn of its own, and then taken in a transaction.</summary>
    public static async Task<bool> RollAsync(Database database, string playerId, int tier, DateTimeOffset now)
    {
        var ticket = await TicketAsync(database, playerId, tier, now);
        var reply = await database.TransactAsync(db =>
            Seat(db, playerId, BoardKey(db, playerId, SoloBoard), tier, now, ticket)
        );
        return !reply.ErrorResult.IsError;
    }

    // A roll that will take a seat takes its turn at the cohort's seats before its transaction, by itself, so that the
    // many who roll as a week begins neither wait for each other's transactions nor run theirs again.
    private async ValueTask<Func<Call, RpcReply>> PrepareRollAsync(Request request, RollRequest roll)
    {
        var ticket =
            roll.EventId == SoloBoard && roll.Tier is >= 1 and <= Tiers && request.Token is { } token
                ? await TicketAsync(context.Database, token.Subject, roll.Tier, context.Time.GetUtcNow())
                : null;
        return call => Roll(call, roll, ticket);
    }

    /// <summary>A seat handed out for the player's roll, unless the roll would take none.</summary>
    private static async Task<LeagueOpenings.Ticket?> TicketAsync(
        Database database,
        string playerId,
        int tier,
        DateTimeOffset now
    )
    {
        var week = WeekStart(now).ToUnixTimeSeconds();
        var board = await database.ReadAsync(db =>
            BoardKey(db, playerId, SoloBoard) is var key && Refusal(db, playerId, key, tier, week) is null ? key : null
        );
        return board is null
            ? null
            : await database.TakeTurnAsync(db => LeagueOpenings.Take(db, board, week, tier, SoloShape(tier), now));
    }

    private static RpcReply Roll(Call call, RollRequest request, LeagueOpenings.Ticket? ticket)
    {
        if (request.EventId != SoloBoard)
            return RpcReply.Fail(RpcError.InvalidRequestParameter, "There is no such board.");
        if (request.Tier is < 1 or > Tiers)
            return RpcReply.Fail(RpcError.InvalidRequestParameter, $"The tier is from 1 to {Tiers}.");
        var board = BoardKey(call.Db, call.PlayerId, SoloBoard);
        return Seat(call.Db, call.PlayerId, board, request.Tier, call.Now, ticket);
    }

    /// <summary>Takes only the caller off the boards: their solo seat, and what they added to their own team's score.</summary>
    private static RpcReply Unenroll(Call call, UnenrollRequest request)
    {
        if (request.PlayerEventId != SoloBoard)
            return RpcReply.Fail(RpcError.InvalidRequestParameter, "There is no such board.");
        if (request.TeamEventId == TeamBoard)
            UnenrollFromTeamBoard(call.Db, call.PlayerId, request.TeamId);
        var board = BoardKey(call.Db, call.PlayerId, SoloBoard);
        if (SeatOf(call.Db, call.PlayerId, board) is not { } seat)
            return RpcReply.Ok;
        call.Db.Execute(
            "DELETE FROM league_entries WHERE cohort_id = @CohortId AND player_id = @playerId",
            new { seat.CohortId, playerId = call.PlayerId }
        );
        call.Db.Execute(
            "DELETE FROM league_seats WHERE player_id = @playerId AND board = @board",
            new { playerId = call.PlayerId, board }
        );
        return RpcReply.Ok;
    }

    /// <summary>The solo seat goes; on the team board only the caller's own contribution, never the team.</summary>
    private static void UnenrollFromTeamBoard(Transaction db, string playerId, string? teamId)
    {
        if (teamId is null || TeamOf(db, playerId) != teamId)
            return;
        db.Execute(
            "DELETE FROM team_league_contributions WHERE team_id = @teamId AND player_id = @playerId",
            new { teamId, playerId }
        );
    }

    private static string SoloId(string id) =>
        id == SoloBoard ? id : throw ApiException.NotFound($"There is no board {id}.");

    /// <summary>The board of the variant that the player's config picked: cohorts of two variants never mix.</summary>
    private static string BoardKey(
        Transaction db,
        string playerId,
        string id,
        string variantField = "hiroEventLeaderboardVariantId"
    )
    {
        var config = db.Find<string>(ConfigOf, new { playerId });
        return BoardKeyOf(config, id, variantField);
    }

    private const string ConfigOf = "SELECT config FROM game_accounts WHERE player_id = @playerId";

    private static string BoardKeyOf(string? config, string id, string variantField = "hiroEventLeaderboardVariantId")
    {
        var variant =
            Json.ParseObject(config)?[variantField] is JsonValue value && value.TryGetValue(out string? text)
                ? text
                : null;
        return string.IsNullOrEmpty(variant) || variant.Length > MaxVariantLength ? id : $"{id}/{variant}";
    }

    private static string? AvatarMetadata(string? metadata) =>
        Json.ParseObjectOfBody(metadata, "metadata")?["AvatarId"] is JsonValue value
        && value.TryGetValue(out int avatar)
        && avatar is >= 0 and <= MaxAvatarId
            ? JsonSerializer.Serialize(new Dictionary<string, int> { ["AvatarId"] = avatar })
            : null;

    private static SeatRow? SeatOf(Transaction db, string playerId, string board) =>
        db.Find<SeatRow>(
            """
            SELECT s.player_id, s.cohort_id, c.week_start, c.tier FROM league_seats s
            JOIN league_cohorts c ON c.id = s.cohort_id
            WHERE s.player_id = @playerId AND s.board = @board
            """,
            new { playerId, board }
        );

    // The cohort where the player (or team) sits on the board, read with the seat: every board read starts here.
    private const string CohortOfSeat = """
        SELECT c.* FROM league_seats s
        JOIN league_cohorts c ON c.id = s.cohort_id
        WHERE s.player_id = @playerId AND s.board = @board
        """;

    private static Board BoardOf(Transaction db, string playerId, string board, DateTimeOffset now)
    {
        var read = BoardAhead(db, playerId, board, now);
        db.SettleAhead();
        return (Board)read.Make();
    }

    /// <summary>
    /// The board where the player sits, read ahead: the cohort, its seats and the real players' names and avatars,
    /// each through the player's seat, so that on the database server they go together, with the read's commit when
    /// nothing follows them.
    /// </summary>
    private static WhenRead BoardAhead(Transaction db, string playerId, string board, DateTimeOffset now)
    {
        CohortRow? found = null;
        var (seats, accounts) = (new List<LeagueCohorts.EntryRow>(), new Dictionary<string, LeagueCohorts.Account>());
        db.ReadAhead<CohortRow>(CohortOfSeat, new { playerId, board }, rows => found = rows.FirstOrDefault());
        LeagueCohorts.AccountsAhead(db, playerId, board, rows => accounts = rows);
        LeagueCohorts.SeatsAhead(db, playerId, board, rows => seats = rows);
        return new WhenRead(() =>
        {
            var week = WeekStart(now);
            if (found is not { } cohort)
                return Board.Unenrolled(SoloBoard, week);
            var start = DateTimeOffset.FromUnixTimeSeconds(cohort.WeekStart);
            var finished = cohort.WeekStart != week.ToUnixTimeSeconds();
            var rows = LeagueCohorts
                .Standings(seats, cohort, now)
                .Select((entry, index) => entry.ToScore(index + 1, accounts))
                .ToList();
            return new Board(
                SoloBoard,
                cohort.Id,
                (int)cohort.Tier,
                start.ToUnixTimeSeconds(),
                (start + Week).ToUnixTimeSeconds(),
                (start + Week + Week).ToUnixTimeSeconds(),
                (int)cohort.MaxCount,
                IsActive: !finished,
                CanClaim: finished,
                CanRoll: finished,
                rows
            );
        });
    }

    private sealed record ClockShift(long Seconds);

    private sealed record BoardRequest(string Id);

    // A score is a number: text that spells one is refused.
    [JsonNumberHandling(JsonNumberHandling.Strict)]
    private sealed record ScoreUpdate(
        string Id,
        long Score,
        long Subscore = 0,
        string? Metadata = null,
        bool ConditionalMetadataUpdate = false
    );

    private sealed record RollRequest(string EventId, int Tier);

    private sealed record UnenrollRequest(string PlayerEventId, string? TeamEventId = null, string? TeamId = null);

    private sealed record SeatRow(string PlayerId, string CohortId, long WeekStart, long Tier);

    private sealed record BoardSeatRow(string Board, string PlayerId, string CohortId, long WeekStart, long Tier);
}
