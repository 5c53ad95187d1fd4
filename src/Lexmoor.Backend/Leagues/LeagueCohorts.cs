using System.Text.Json;

namespace Lexmoor.Backend;

/// <summary>Makes cohorts full of simulated players and ranks their seats at a moment of the week.</summary>
internal static class LeagueCohorts
{
    /// <summary>How many simulated players of each pool, weakest pool first, sit in a cohort of each tier.</summary>
    private static readonly int[][] PoolsByTier =
    [
        [19, 25, 4, 1, 0, 0, 0],
        [9, 35, 4, 1, 0, 0, 0],
        [0, 19, 15, 4, 1, 0, 0],
        [0, 9, 20, 7, 3, 0, 0],
        [0, 0, 9, 12, 5, 3, 0],
        [0, 0, 4, 10, 9, 5, 1],
        [0, 0, 0, 4, 10, 7, 3],
    ];

    private const int Avatars = 32;

    /// <summary>
    /// A new cohort of the tier whose seats all hold simulated players, numbered from the one who scores least by the
    /// week's end: real players take them in that order, so the first to come displaces the weakest.
    /// </summary>
    public static CohortRow Create(
        Transaction db,
        string id,
        string board,
        long week,
        long tier,
        long size,
        DateTimeOffset now,
        int? gridRow = null,
        IReadOnlyList<string>? nameList = null
    )
    {
        var cohort = new CohortRow(id, board, week, tier, size, now.ToUnixTimeSeconds());
        db.Execute(
            """
            INSERT INTO league_cohorts (id, board, week_start, tier, max_count, created_at)
            VALUES (@Id, @Board, @WeekStart, @Tier, @MaxCount, @CreatedAt)
            """,
            cohort
        );
        var random = new Random(cohort.Id.GetHashCode(StringComparison.Ordinal));
        var names = (nameList ?? LeagueCurves.Names).OrderBy(_ => random.Next()).ToList();
        var simulated = new List<(int Pool, int Curve, int Avatar)>();
        foreach (var (pool, count) in PoolsByTier[(gridRow ?? (int)tier) - 1].Index())
        {
            var curves = Enumerable.Range(0, LeagueCurves.Pools[pool].Length).OrderBy(_ => random.Next()).ToList();
            for (var k = 0; k < count && simulated.Count < size; k++)
                simulated.Add((pool, curves[k % curves.Count], random.Next(Avatars)));
        }
        // A grid row that falls short of the cohort size fills up with the weakest of the weakest pool.
        while (simulated.Count < size)
            simulated.Add((0, 0, 0));
        var wholeWeek = (long)LeagueService.Week.TotalSeconds;
        var seats = simulated
            .Select(player => (Player: player, Final: LeagueCurves.ScoreAt(player.Pool, player.Curve, wholeWeek).Score))
            .OrderBy(seat => seat.Final)
            .Select(seat => seat.Player)
            .ToList();
        // One statement for all the seats, so that opening a cohort holds its row only briefly.
        var values = string.Join(
            ", ",
            seats.Select((_, i) => $"(@id, @seat{i}, @name{i}, @pool{i}, @curve{i}, @avatar{i})")
        );
        var parameters = new Dapper.DynamicParameters();
        parameters.Add("id", cohort.Id);
        foreach (var ((pool, curve, avatar), i) in seats.Select((seat, i) => (seat, i)))
        {
            parameters.Add($"seat{i}", (long)i);
            parameters.Add($"name{i}", names[i % names.Count]);
            parameters.Add($"pool{i}", (long)pool);
            parameters.Add($"curve{i}", (long)curve);
            parameters.Add($"avatar{i}", (long)avatar);
        }
        db.Execute(
            $"INSERT INTO league_entries (cohort_id, seat, name, pool, curve, avatar) VALUES {values}",
            parameters
        );
        return cohort;
    }

    /// <summary>Every seat that holds someone, best first: higher score, then the one who got there first.</summary>
    public static List<Standing> Standings(Transaction db, CohortRow cohort, DateTimeOffset now) =>
        Standings(db.Query<EntryRow>("SELECT * FROM league_entries WHERE cohort_id = @Id", cohort), cohort, now);

    /// <summary>The same of the seats as read.</summary>
    public static List<Standing> Standings(IEnumerable<EntryRow> seats, CohortRow cohort, DateTimeOffset now)
    {
        var elapsed = (long)
            Math.Clamp(
                (now - DateTimeOffset.FromUnixTimeSeconds(cohort.WeekStart)).TotalSeconds,
                0,
                LeagueService.Week.TotalSeconds
            );
        return
        [
            .. seats
                .Select(entry => entry.At(cohort.WeekStart, elapsed))
                .OrderByDescending(standing => standing.Score)
                .ThenBy(standing => standing.ReachedAt)
                .ThenBy(standing => standing.Seat),
        ];
    }

    /// <summary>A seat of a cohort as stored.</summary>
    public sealed record EntryRow(
        string CohortId,
        long Seat,
        string? PlayerId,
        string Name,
        long Pool,
        long Curve,
        long Avatar,
        long Score,
        string? Metadata,
        long ReachedAt
    )
    {
        public Standing At(long weekStart, long elapsed)
        {
            if (PlayerId is not null)
                return new(Seat, PlayerId, Name, Score, ReachedAt, Metadata);
            var (score, reached) = LeagueCurves.ScoreAt((int)Pool, (int)Curve, elapsed);
            return new(Seat, null, Name, score, weekStart + reached, $$"""{"AvatarId":{{Avatar}}}""");
        }
    }

    /// <summary>A seat with its score at one moment.</summary>
    public sealed record Standing(
        long Seat,
        string? PlayerId,
        string Name,
        long Score,
        long ReachedAt,
        string? Metadata
    )
    {
        /// <summary>The row of the board, with a real player's current name and avatar from <see cref="AccountsOf"/>.</summary>
        public BoardScore ToScore(int rank, IReadOnlyDictionary<string, Account> accounts)
        {
            var account = PlayerId is null ? null : accounts.GetValueOrDefault(PlayerId);
            return new(
                PlayerId ?? $"sim-{Seat}",
                account?.DisplayName is { Length: > 0 } current ? current : Name,
                account?.AvatarUrl ?? "",
                Score,
                rank,
                Metadata
            );
        }
    }

    /// <summary>A real player's name and avatar as their account has them now.</summary>
    public sealed record Account(string PlayerId, string? DisplayName, string? AvatarUrl);

    /// <summary>
    /// Where a board read finds the cohort of whoever sits on the board: through the seat (<c>s</c>), with the seats of
    /// its cohort as <c>e</c>, so that the statements of one read wait for none of each other's rows and go to the
    /// server together. Its parameters are <see cref="BySeat"/>.
    /// </summary>
    public const string SeatedCohort = "league_seats s JOIN league_entries e ON e.cohort_id = s.cohort_id";

    /// <summary>The condition that picks the seat, whose parameters are <see cref="SeatOf"/>.</summary>
    public const string BySeat = "s.player_id = @seatHolder AND s.board = @seatBoard";

    public static object SeatOf(string holder, string board) => new { seatHolder = holder, seatBoard = board };

    /// <summary>
    /// The seats of the cohort where the holder sits on the board, read ahead (see <see
    /// cref="Transaction.ReadAhead{T}"/>); none where the holder sits nowhere.
    /// </summary>
    public static void SeatsAhead(Transaction db, string holder, string board, Action<List<EntryRow>> seats) =>
        db.ReadAhead($"SELECT e.* FROM {SeatedCohort} WHERE {BySeat}", SeatOf(holder, board), seats);

    /// <summary>The real players' names and avatars in the same cohort, read ahead.</summary>
    public static void AccountsAhead(
        Transaction db,
        string holder,
        string board,
        Action<Dictionary<string, Account>> accounts
    ) =>
        db.ReadAhead(
            $"""
            SELECT a.player_id, a.display_name, a.avatar_url FROM {SeatedCohort}
            JOIN game_accounts a ON a.player_id = e.player_id
            WHERE {BySeat}
            """,
            SeatOf(holder, board),
            (List<Account> rows) => accounts(rows.ToDictionary(account => account.PlayerId))
        );
}
