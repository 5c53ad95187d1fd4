using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Lexmoor.Backend;

/// <summary>
/// The weekly team tournament. A team is seated, like a player on the solo board, in a cohort of its league tier,
/// whose other places hold simulated teams that score along the bot curves. Members add their team points to the
/// team's score and to their own contribution. Every route takes the caller's team from the server's own records: a
/// team id in a request only has to agree with it.
/// </summary>
public sealed partial class LeagueService
{
    /// <summary>Team league tiers, from 0 (the lowest).</summary>
    public const int TeamTiers = 4;

    public const int TeamCohortSize = 30;

    /// <summary>The share of a team cohort promoted, and the share demoted, at every tier that has somewhere to go.</summary>
    private const double TeamPromotion = 0.2,
        TeamDemotion = 0.2;

    /// <summary>The code of the notification that tells each member how the team's tournament ended.</summary>
    public const int TeamRewardCode = 102;

    private const string TierStat = "teamTier";
    private const string WeeklyPoints = "teamPointsWeekly";
    private const string WeeklyPointsExpiry = "teamPointsWeeklyExpireUnixTimestamp";

    /// <summary>Simulated teams are named from these.</summary>
    private static readonly string[] TeamNames =
    [
        "Night Owls",
        "Quiet Quills",
        "Ink Wells",
        "Page Turners",
        "Word Weavers",
        "Letter Larks",
        "Book Badgers",
        "Vowel Foxes",
        "Rhyme Rooks",
        "Story Otters",
        "Lantern Club",
        "Spell Sparrows",
        "Fable Finches",
        "Card Sharks",
        "Tea & Tiles",
        "Moonlit Margins",
        "Dusty Spines",
        "Paper Cranes",
        "Clever Clovers",
        "Scribble Squad",
        "Sunday Readers",
        "Maple Leaves",
        "Harbour Lights",
        "Willow Words",
        "Gentle Giants",
        "Lucky Letters",
        "Bramble Bunch",
        "Ember Owls",
        "Thistle Crew",
        "Velvet Verbs",
        "Cozy Corner",
        "Riddle Riders",
    ];

    private const int Crests = 24;

    private void MapTeamRoutes(GameRoutes game)
    {
        game.RpcPrepared<TeamRollRequest>("CUSTOM_TEAM_EVENT_LEADERBOARD_ROLL", PrepareTeamRollAsync);
        game.RpcThenRead<TeamScoreUpdate>("CUSTOM_UPDATE_TEAM_EVENT_LEADERBOARD", UpdateTeam);
        game.Post<BoardRequest>("leaderboards/claim", Claim);
        game.Post("teams/leaderboards", ListTeamBoards);
    }

    /// <summary>The team tournaments open this week: the team's board once it sits in a cohort, else the open one.</summary>
    private static List<Board> ListTeamBoards(Call call)
    {
        var week = WeekStart(call.Now);
        if (
            TeamOf(call.Db, call.PlayerId) is { } team
            && TeamBoardOf(call.Db, team, call.Now) is { } board
            && board.StartTimeSec == week.ToUnixTimeSeconds()
        )
            return [board];
        return [WithTeamTables(Board.Unenrolled(TeamBoard, week))];
    }

    /// <summary>The team the player belongs to, as the server knows it; none for a player who only asked to join.</summary>
    private static string? TeamOf(Transaction db, string playerId) =>
        db.Find<string>(
            "SELECT team_id FROM team_members WHERE player_id = @playerId AND state < @requested",
            new { playerId, requested = TeamRole.JoinRequested }
        );

    private static string? CallerTeam(Call call, string? claimed) =>
        TeamOf(call.Db, call.PlayerId) is { } team && (claimed is null || claimed == team) ? team : null;

    private static LeagueOpenings.Shape TeamShape(long tier) => new(TeamCohortSize, (int)tier + 1, TeamNames);

    private static int TeamTier(Transaction db, string team) =>
        (int)Math.Clamp(StatOf(TeamStats(db, team), TierStat), 0, TeamTiers - 1);

    private static string TeamCohorts(Transaction db, string playerId) =>
        BoardKey(db, playerId, TeamBoard, "hiroTeamsEventLeaderboardVariantId");

    // As a solo roll, a team's first roll of the week takes its turn at the seats before its transaction. Last week's
    // tournament is settled first, in a transaction of its own as a claim would, since its end decides the tier.
    private async ValueTask<Func<Call, RpcReply>> PrepareTeamRollAsync(Request request, TeamRollRequest roll)
    {
        LeagueOpenings.Ticket? ticket = null;
        if (roll.EventId == TeamBoard && request.Token is { } token)
        {
            var now = context.Time.GetUtcNow();
            var week = WeekStart(now).ToUnixTimeSeconds();
            var team = await context.Database.ReadAsync(db =>
                MemberSettleRow(db, token.Subject) is { } mine
                && mine.TeamId == roll.TeamId
                && mine.Seat?.WeekStart != week
                    ? mine.TeamId
                    : null
            );
            if (team is not null)
            {
                var (tier, cohorts) = await context.Database.TransactAsync(db =>
                {
                    Settle(db, team, now);
                    return (TeamTier(db, team), TeamCohorts(db, token.Subject));
                });
                ticket = await context.Database.TakeTurnAsync(db =>
                    LeagueOpenings.Take(db, cohorts, week, tier, TeamShape(tier), now)
                );
            }
        }
        return call => RollTeam(call, roll, ticket);
    }

    private static RpcReply RollTeam(Call call, TeamRollRequest request, LeagueOpenings.Ticket? ticket)
    {
        if (request.EventId != TeamBoard)
            return RpcReply.Fail(RpcError.InvalidRequestParameter, "There is no such board.");
        if (CallerTeam(call, request.TeamId) is not { } team || team != request.TeamId)
            return RpcReply.Fail(RpcError.Unauthorized, "Only a member of the team can enter it in a tournament.");
        var most = PlayLimits.MaxPerCall(PlayLimits.Team);
        if (
            !long.TryParse(request.InitialScore ?? "0", NumberStyles.None, CultureInfo.InvariantCulture, out var asked)
            || asked > most
        )
            return RpcReply.Fail(RpcError.InvalidRequestParameter, $"The initial score is from 0 to {most}.");

        var week = WeekStart(call.Now).ToUnixTimeSeconds();
        var found = Settle(call.Db, team, call.Now);
        var qualifies = found is null || found.WeekStart != week;
        // A team plays among the teams of the variant that its entering member's config picked.
        var seat = qualifies
            ? SeatTeam(call.Db, team, week, call.Now, TeamCohorts(call.Db, call.PlayerId), ticket)
            : found!;

        // The points of the level that qualified the team, bounded as every member's points are.
        var earned = PlayLimits.Take(call.Db, call.PlayerId, PlayLimits.Team, asked, call.Now);
        var points = earned;
        var stats = TeamStats(call.Db, team);
        if (qualifies)
        {
            // The points the team gathered before it qualified count towards this week's tournament, once: with the
            // roll that seats it, whichever member enters it and whatever their game believes is stored, so that no
            // entry can leave a teammate's points out.
            var end = week + (long)Week.TotalSeconds;
            if (StatOf(stats, WeeklyPointsExpiry) == end)
                points += Math.Max(0, StatOf(stats, WeeklyPoints));
            foreach (var (member, stored) in StoredMemberPoints(call.Db, team, end))
                AddContribution(call.Db, seat.CohortId, team, member, stored);
            SetStat(stats, WeeklyPoints, 0, call.Now);
            ZeroMemberPoints(call.Db, team, call.Now);
        }
        AddTeamScore(call.Db, seat.CohortId, team, points, call.Now);
        AddContribution(call.Db, seat.CohortId, team, call.PlayerId, earned);
        WriteTeamStats(call.Db, team, stats);
        TeamService.EarnPoints(call.Db, team, call.PlayerId, earned, call.Now);
        return RpcReply.Ok;
    }

    private static object UpdateTeam(Call call, TeamScoreUpdate update)
    {
        if (update.EventLeaderboardId != TeamBoard)
            return RpcReply.Fail(RpcError.InvalidRequestParameter, "There is no such board.");
        if (CallerTeam(call, update.Id) is not { } team || team != update.Id)
            return RpcReply.Fail(RpcError.Unauthorized, "Only a member of the team can add to its score.");
        var most = PlayLimits.MaxPerCall(PlayLimits.Team);
        if (update.Score < 0 || update.Score > most)
            return RpcReply.Fail(RpcError.InvalidRequestParameter, $"A score is added in steps of 0 to {most}.");
        var week = WeekStart(call.Now).ToUnixTimeSeconds();
        // What a member adds comes from levels won, so it grows no faster than anyone plays (the allowance is read
        // with the seat); it moves the team's points and experience as every member's points do.
        var take = PlayLimits.TakeAhead(call.Db, call.PlayerId, PlayLimits.Team, call.Now);
        if (SeatOf(call.Db, team, TeamBoard) is not { } seat || seat.WeekStart != week)
            return RpcReply.Fail(RpcError.NotFound, "The team is in no tournament this week.");
        var points = take(update.Score);
        AddTeamScore(call.Db, seat.CohortId, team, points, call.Now);
        AddContribution(call.Db, seat.CohortId, team, call.PlayerId, points);
        TeamService.EarnPoints(call.Db, team, call.PlayerId, points, call.Now);

        // The board is read once the score is in, so that members scoring at once do not race on each other's rows.
        var now = call.Now;
        return new ReadAfterCommit(db =>
        {
            var read = TeamBoardAhead(db, team, now);
            return new WhenRead(() => new TeamUpdateReply(JsonSerializer.Serialize((Board)read.Make(), Json.Wire)));
        });
    }

    /// <summary>The team board has a claim; the solo board's rewards are the game's to pay.</summary>
    private static ReadAfterCommit Claim(Call call, BoardRequest request)
    {
        if (request.Id != TeamBoard)
            throw ApiException.NotFound($"There is nothing to claim on {request.Id}.");
        if (MemberSettleRow(call.Db, call.PlayerId) is not { } read)
            throw ApiException.NotFound("The player is in no team.");
        var team = read.TeamId;
        Settle(call.Db, team, call.Now, read);
        var now = call.Now;
        return new ReadAfterCommit(db => TeamBoardAhead(db, team, now));
    }

    private static Board TeamBoardOfCaller(Call call) =>
        TeamOf(call.Db, call.PlayerId) is { } team
            ? TeamBoardOf(call.Db, team, call.Now)
            : WithTeamTables(Board.Unenrolled(TeamBoard, WeekStart(call.Now)) with { CanRoll = false });

    private static SeatRow SeatTeam(
        Transaction db,
        string team,
        long week,
        DateTimeOffset now,
        string cohorts,
        LeagueOpenings.Ticket? ticket
    )
    {
        var tier = TeamTier(db, team);
        var name = db.Find<string>("SELECT name FROM teams WHERE id = @team", new { team }) ?? "";
        var cohort = LeagueOpenings.Seat(db, team, name, cohorts, week, tier, TeamShape(tier), now, ticket);
        db.Execute(
            """
            INSERT INTO league_seats (player_id, board, cohort_id) VALUES (@team, @board, @cohort)
            ON CONFLICT (player_id, board) DO UPDATE SET cohort_id = excluded.cohort_id
            """,
            new
            {
                team,
                board = TeamBoard,
                cohort,
            }
        );
        return SeatOf(db, team, TeamBoard)!;
    }

    /// <summary>Adds a member's points to the score of the team's tournament this week, when it plays in one.</summary>
    internal static void ScoreForTeam(Transaction db, string team, string playerId, long points, DateTimeOffset at)
    {
        if (
            points <= 0
            || SeatOf(db, team, TeamBoard) is not { } seat
            || seat.WeekStart != WeekStart(at).ToUnixTimeSeconds()
        )
            return;
        AddTeamScore(db, seat.CohortId, team, points, at);
        AddContribution(db, seat.CohortId, team, playerId, points);
    }

    private static void AddTeamScore(Transaction db, string cohortId, string team, long points, DateTimeOffset now)
    {
        if (points <= 0)
            return;
        db.Later(
            """
            UPDATE league_entries SET score = score + @points, reached_at = @now
            WHERE cohort_id = @cohortId AND player_id = @team
            """,
            new
            {
                points,
                now = now.ToUnixTimeSeconds(),
                cohortId,
                team,
            }
        );
    }

    private static void AddContribution(Transaction db, string cohortId, string team, string playerId, long points) =>
        db.Later(
            """
            INSERT INTO team_league_contributions (cohort_id, team_id, player_id, score) VALUES (@cohortId, @team, @playerId, @points)
            ON CONFLICT (cohort_id, player_id) DO UPDATE SET score = team_league_contributions.score + excluded.score
            """,
            new
            {
                cohortId,
                team,
                playerId,
                points = Math.Max(0, points),
            }
        );

    /// <summary>What each member gathered for the team this week before it was in a tournament.</summary>
    private static List<(string Member, long Points)> StoredMemberPoints(Transaction db, string team, long end) =>
        [
            .. db.Query<(string, long)>(
                """
                SELECT m.player_id, p.value FROM team_members m
                JOIN player_stats p ON p.player_id = m.player_id AND p.public = 1 AND p.name = 'playerTeamPointsWeekly'
                JOIN player_stats e ON e.player_id = m.player_id AND e.public = 1
                  AND e.name = 'playerTeamPointsWeeklyExpireUnixTimestamp' AND e.value = @end
                WHERE m.team_id = @team AND m.state < @requested AND p.value > 0
                """,
                new
                {
                    team,
                    end,
                    requested = TeamRole.JoinRequested,
                }
            ),
        ];

    private static void ZeroMemberPoints(Transaction db, string team, DateTimeOffset now)
    {
        foreach (
            var member in db.Query<string>(
                "SELECT player_id FROM team_members WHERE team_id = @team AND state < @requested",
                new { team, requested = TeamRole.JoinRequested }
            )
        )
            StatsService.SetPublic(db, member, "playerTeamPointsWeekly", 0, now);
    }

    /// <summary>
    /// Ends the team's finished tournament once: the tier moves by the place, experience is added, and every member
    /// is told, before anyone hears back. A later call for the same week changes nothing.
    /// </summary>
    /// <returns>The team's seat as it was read, before anything was settled: settling moves no seat.</returns>
    private static SeatRow? Settle(Transaction db, string team, DateTimeOffset now) =>
        Settle(
            db,
            team,
            now,
            db.Find<SettleRow>(
                $"SELECT s.player_id AS team_id, {SettleColumns} FROM league_seats s {SettleJoins} WHERE s.player_id = @team AND s.board = @board",
                new { team, board = TeamBoard }
            )
        );

    // A team's seat, its cohort and whether the team claimed that cohort's results, read together with what leads to
    // them (the seat's holder or the member's team): each of them waits on nothing but the row before.
    private const string SettleColumns =
        "s.cohort_id, c.board, c.week_start, c.tier, c.max_count, c.created_at, "
        + "(SELECT count(*) FROM team_league_claims k WHERE k.team_id = s.player_id AND k.cohort_id = s.cohort_id) AS claimed";

    private const string SettleJoins = "JOIN league_cohorts c ON c.id = s.cohort_id";

    /// <summary>The caller's team, as <see cref="TeamOf"/> reads it, with what <see cref="Settle(Transaction, string,
    /// DateTimeOffset)"/> reads of it, in one statement; none for a player in no team.</summary>
    private static SettleRow? MemberSettleRow(Transaction db, string playerId) =>
        db.Find<SettleRow>(
            $"""
            SELECT m.team_id, {SettleColumns} FROM team_members m
            LEFT JOIN league_seats s ON s.player_id = m.team_id AND s.board = @board
            LEFT {SettleJoins}
            WHERE m.player_id = @playerId AND m.state < @requested
            """,
            new
            {
                playerId,
                board = TeamBoard,
                requested = TeamRole.JoinRequested,
            }
        );

    private sealed class SettleRow
    {
        public required string TeamId { get; init; }
        public string? CohortId { get; init; }
        public string? Board { get; init; }
        public long? WeekStart { get; init; }
        public long? Tier { get; init; }
        public long? MaxCount { get; init; }
        public long? CreatedAt { get; init; }
        public long Claimed { get; init; }

        public SeatRow? Seat =>
            CohortId is null || Board is null ? null : new SeatRow(TeamId, CohortId, WeekStart ?? 0, Tier ?? 0);

        public CohortRow? Cohort =>
            Seat is null ? null : new(CohortId!, Board!, WeekStart ?? 0, Tier ?? 0, MaxCount ?? 0, CreatedAt ?? 0);
    }

    private static SeatRow? Settle(Transaction db, string team, DateTimeOffset now, SettleRow? read)
    {
        var week = WeekStart(now).ToUnixTimeSeconds();
        var seat = read?.Seat;
        if (seat is null || seat.WeekStart == week || read!.Claimed > 0 || read.Cohort is not { } cohort)
            return seat;
        db.Execute(
            "INSERT INTO team_league_claims (team_id, cohort_id, claimed_at) VALUES (@team, @Id, @now)",
            new
            {
                team,
                cohort.Id,
                now = now.ToUnixTimeSeconds(),
            }
        );

        var end = DateTimeOffset.FromUnixTimeSeconds(cohort.WeekStart) + Week;
        var standings = LeagueCohorts.Standings(db, cohort, end);
        var rank = Math.Max(1, 1 + standings.FindIndex(entry => entry.PlayerId == team));
        var score = standings.FirstOrDefault(entry => entry.PlayerId == team)?.Score ?? 0;
        var tier = (int)cohort.Tier;
        var (promotion, demotion) = Places(tier, (int)cohort.MaxCount);
        var step =
            rank <= promotion ? 1
            : rank > demotion ? -1
            : 0;
        var newTier = Math.Clamp(tier + step, 0, TeamTiers - 1);

        var stats = TeamStats(db, team);
        var oldXp = StatOf(stats, "xp");
        var gained = PrestigeOf(tier, rank);
        var oldLevel = TeamService.LevelOf(oldXp);
        var newLevel = TeamService.LevelOf(oldXp + gained);
        SetStat(stats, "xp", oldXp + gained, now);
        SetStat(stats, "level", newLevel, now);
        SetStat(stats, TierStat, newTier, now);
        WriteTeamStats(db, team, stats);
        // A team that levels up has room for one more member per level.
        if (newLevel > oldLevel)
            db.Execute(
                "UPDATE teams SET max_count = @capacity WHERE id = @team",
                new { capacity = TeamService.CapacityOf(newLevel), team }
            );

        var contributions = Contributions(db, cohort.Id, team);
        var contributing = contributions.Count(entry => entry.Score > 0);
        // The results are for those who were members while the week ran, not for whoever joined since. A player is in
        // one team at a time and a join is dated when it is made, so nobody hears of two teams' results for a week.
        foreach (
            var member in db.Query<string>(
                """
                SELECT player_id FROM team_members
                WHERE team_id = @team AND state < @requested AND join_time_sec < @ended
                """,
                new
                {
                    team,
                    requested = TeamRole.JoinRequested,
                    ended = end.ToUnixTimeSeconds(),
                }
            )
        )
        {
            var place = contributions.FindIndex(entry => entry.Id == member);
            var content = new JsonObject
            {
                ["team_id"] = team,
                ["team_rank"] = rank,
                ["team_score"] = score,
                ["team_tier"] = tier,
                ["contributing_player_count"] = contributing,
                ["promotion_status_code"] = newTier - tier,
                ["contribution_score"] = place < 0 ? 0 : contributions[place].Score,
                ["contribution_rank"] = place < 0 ? contributions.Count + 1 : place + 1,
                ["xp_gained"] = gained,
                ["total_xp"] = oldXp + gained,
                ["old_level"] = oldLevel,
                ["new_level"] = newLevel,
                ["event_end_unix"] = end.ToUnixTimeSeconds(),
            };
            NotificationService.Store(
                db,
                member,
                new NotificationService.Notification
                {
                    Id = Guid.NewGuid().ToString(),
                    Code = TeamRewardCode,
                    Subject = "Team tournament results",
                    // The game reads a notification's payload from the JSON text under "data", as for every other kind.
                    Content = new JsonObject { ["data"] = content.ToJsonString() }.ToJsonString(),
                    SenderId = "",
                    CreateTime = now.UtcDateTime.ToString("O"),
                }
            );
        }
        return seat;
    }

    /// <summary>The last place promoted and the last place kept: no promotion from the top tier, no demotion from 0.</summary>
    private static (int Promotion, int Demotion) Places(int tier, int size)
    {
        var zone = ZoneOf(tier);
        return ((int)Math.Ceiling(zone.Promotion * size), size - (int)Math.Ceiling(zone.Demotion * size));
    }

    private static ChangeZone ZoneOf(int tier) =>
        new(tier < TeamTiers - 1 ? TeamPromotion : 0, tier > 0 ? TeamDemotion : 0);

    /// <summary>The team experience (prestige) that a final place earns at a tier: the guaranteed prestige of the
    /// first range that holds the place, drawn from its count range (a single value pays exactly that).</summary>
    private static long PrestigeOf(int tier, int rank) =>
        RewardsOf(tier).FirstOrDefault(reward => rank >= reward.RankMin && rank <= reward.RankMax) is { } reward
        && reward.AvailableRewards?.Guaranteed?.Currencies.GetValueOrDefault("prestige")?.Count is { } count
            ? count.Min >= count.Max
                ? count.Min
                : Random.Shared.NextInt64(count.Min, count.Max + 1)
            : 0;

    private static List<RankReward> RewardsOf(int tier)
    {
        var scale = tier + 1;
        return
        [
            Prestige(1, 1, 300 * scale),
            Prestige(2, 2, 200 * scale),
            Prestige(3, 3, 150 * scale),
            Prestige(4, 10, 100 * scale),
            Prestige(11, 20, 50 * scale),
            Prestige(21, TeamCohortSize, 20 * scale),
        ];
    }

    private static RankReward Prestige(int rankMin, int rankMax, long amount) =>
        new(
            rankMin,
            rankMax,
            new AvailableRewards(
                new GuaranteedRewards(new() { ["prestige"] = new CurrencyReward(new CountRange(amount, amount)) })
            )
        );

    private static Board WithTeamTables(Board board) =>
        board with
        {
            ChangeZones = Enumerable
                .Range(0, TeamTiers)
                .ToDictionary(tier => tier.ToString(CultureInfo.InvariantCulture), ZoneOf),
            RewardTiers = Enumerable
                .Range(0, TeamTiers)
                .ToDictionary(tier => tier.ToString(CultureInfo.InvariantCulture), RewardsOf),
        };

    private static Board TeamBoardOf(Transaction db, string team, DateTimeOffset now)
    {
        var read = TeamBoardAhead(db, team, now);
        db.SettleAhead();
        return (Board)read.Make();
    }

    /// <summary>
    /// The team's board, read ahead: its cohort, whether its results are claimed, the cohort's seats and teams and the
    /// members' contributions, each through the team's seat, so that on the database server they go together, with
    /// the read's commit when nothing follows them.
    /// </summary>
    private static WhenRead TeamBoardAhead(Transaction db, string team, DateTimeOffset now)
    {
        var seat = LeagueCohorts.SeatOf(team, TeamBoard);
        CohortRow? found = null;
        var claimed = false;
        var (seats, teams, contributions) = (
            new List<LeagueCohorts.EntryRow>(),
            new Dictionary<string, TeamRow>(),
            new List<BoardScore>()
        );
        db.ReadAhead<CohortRow>(
            CohortOfSeat,
            new { playerId = team, board = TeamBoard },
            rows => found = rows.FirstOrDefault()
        );
        db.ReadAhead<long>(
            $"""
            SELECT 1 FROM league_seats s
            JOIN team_league_claims k ON k.team_id = s.player_id AND k.cohort_id = s.cohort_id
            WHERE {LeagueCohorts.BySeat}
            """,
            seat,
            rows => claimed = rows.Count > 0
        );
        db.ReadAhead<TeamRow>(
            $"""
            SELECT t.id, t.name, t.avatar_url, t.metadata FROM {LeagueCohorts.SeatedCohort}
            JOIN teams t ON t.id = e.player_id
            WHERE {LeagueCohorts.BySeat}
            """,
            seat,
            rows => teams = rows.ToDictionary(row => row.Id)
        );
        LeagueCohorts.SeatsAhead(db, team, TeamBoard, rows => seats = rows);
        db.ReadAhead<(string PlayerId, long Score, string? Name, string? Avatar)>(
            $"""
            SELECT c.player_id, c.score, a.display_name, a.avatar_url FROM league_seats s
            JOIN team_league_contributions c ON c.cohort_id = s.cohort_id AND c.team_id = s.player_id
            LEFT JOIN game_accounts a ON a.player_id = c.player_id
            WHERE {LeagueCohorts.BySeat}
            ORDER BY c.score DESC, c.player_id
            """,
            seat,
            rows => contributions = ContributionsOf(rows)
        );
        return new WhenRead(() =>
        {
            var week = WeekStart(now);
            if (found is not { } cohort)
                return WithTeamTables(Board.Unenrolled(TeamBoard, week));
            var start = DateTimeOffset.FromUnixTimeSeconds(cohort.WeekStart);
            var finished = cohort.WeekStart != week.ToUnixTimeSeconds();
            var rows = LeagueCohorts
                .Standings(seats, cohort, finished ? start + Week : now)
                .Select((entry, index) => TeamScore(teams, entry, index + 1))
                .ToList();
            return WithTeamTables(
                new Board(
                    TeamBoard,
                    cohort.Id,
                    (int)cohort.Tier,
                    start.ToUnixTimeSeconds(),
                    (start + Week).ToUnixTimeSeconds(),
                    (start + Week).ToUnixTimeSeconds(),
                    (int)cohort.MaxCount,
                    IsActive: !finished,
                    CanClaim: finished && !claimed,
                    CanRoll: finished,
                    rows
                )
                {
                    Contributions = contributions,
                }
            );
        });
    }

    /// <summary>A team's row: its crest in the avatar field, its experience and level in the metadata.</summary>
    private static BoardScore TeamScore(
        IReadOnlyDictionary<string, TeamRow> teams,
        LeagueCohorts.Standing entry,
        int rank
    )
    {
        if (entry.PlayerId is null)
        {
            var seed = (int)(entry.Seat * 7919 % 1000);
            var xp = 100L * rank + seed;
            return new(
                $"sim-{entry.Seat}",
                entry.Name,
                (entry.Seat % Crests).ToString(CultureInfo.InvariantCulture),
                entry.Score,
                rank,
                Metadata(xp, TeamService.LevelOf(xp))
            );
        }
        var team = teams.GetValueOrDefault(entry.PlayerId);
        var stats = StatsOf(team?.Metadata);
        var teamXp = StatOf(stats, "xp");
        return new(
            entry.PlayerId,
            team?.Name ?? entry.Name,
            team?.AvatarUrl ?? "",
            entry.Score,
            rank,
            Metadata(teamXp, Math.Max(1, StatOf(stats, "level")))
        );
    }

    private static string Metadata(long xp, long level) =>
        JsonSerializer.Serialize(
            new Dictionary<string, string>
            {
                ["xp"] = xp.ToString(CultureInfo.InvariantCulture),
                ["level"] = level.ToString(CultureInfo.InvariantCulture),
            }
        );

    /// <summary>The current members' contributions, highest first, each member once.</summary>
    private static List<BoardScore> Contributions(Transaction db, string cohortId, string team) =>
        ContributionsOf(
            db.Query<(string PlayerId, long Score, string? Name, string? Avatar)>(
                """
                SELECT c.player_id, c.score, a.display_name, a.avatar_url FROM team_league_contributions c
                LEFT JOIN game_accounts a ON a.player_id = c.player_id
                WHERE c.cohort_id = @cohortId AND c.team_id = @team
                ORDER BY c.score DESC, c.player_id
                """,
                new { cohortId, team }
            )
        );

    private static List<BoardScore> ContributionsOf(
        List<(string PlayerId, long Score, string? Name, string? Avatar)> rows
    ) =>
        [
            .. rows.Select(
                (row, index) =>
                    new BoardScore(row.PlayerId, row.Name ?? "", row.Avatar ?? "", row.Score, index + 1, null)
            ),
        ];

    private static JsonObject TeamStats(Transaction db, string team) =>
        StatsOf(db.Find<string>("SELECT metadata FROM teams WHERE id = @team", new { team }));

    private static JsonObject StatsOf(string? metadata) =>
        Json.ParseObject(metadata)?["stats"] is JsonObject stats ? stats : [];

    /// <summary>A team of a cohort as its row has it now.</summary>
    private sealed record TeamRow(string Id, string? Name, string? AvatarUrl, string? Metadata);

    private static long StatOf(JsonObject stats, string name) =>
        stats[name]?["value"] is JsonValue value && value.TryGetValue(out long number) ? number : 0;

    private static void SetStat(JsonObject stats, string name, long value, DateTimeOffset now)
    {
        if (stats[name] is not JsonObject stat)
            stats[name] = stat = new JsonObject
            {
                ["name"] = name,
                ["public"] = true,
                ["additionalProperties"] = new JsonObject(),
            };
        stat["value"] = value;
        stat["updateTimeSec"] = now.ToUnixTimeSeconds();
    }

    private static void WriteTeamStats(Transaction db, string team, JsonObject stats)
    {
        var metadata =
            Json.ParseObject(db.Find<string>("SELECT metadata FROM teams WHERE id = @team", new { team })) ?? [];
        metadata["stats"] = stats.DeepClone();
        db.Execute("UPDATE teams SET metadata = @text WHERE id = @team", new { text = metadata.ToJsonString(), team });
    }

    private sealed record TeamRollRequest(
        string? EventId,
        string? TeamId,
        string? InitialScore,
        int TeamXp = 0,
        int TeamLevel = 0
    );

    private sealed record TeamScoreUpdate(
        string? Id,
        [property: System.Text.Json.Serialization.JsonPropertyName("event_leaderboard_id")] string? EventLeaderboardId,
        long Score,
        long Subscore = 0,
        string? Metadata = null
    );

    /// <summary>The board after the update, as JSON text inside the reply.</summary>
    private sealed record TeamUpdateReply(string EventLeaderboard) : RpcReply;
}
