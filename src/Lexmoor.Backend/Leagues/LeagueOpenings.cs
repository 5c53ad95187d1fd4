namespace Lexmoor.Backend;

/// <summary>
/// Hands out the seats of a board's week and tier one at a time. A roll takes the next seat of the open cohort by a
/// conditional update of one row of <c>league_openings</c>; the roll that finds that cohort full, or older than a
/// day, opens the next one there and makes it. So rolls at once never read or write each other's seats, a cohort
/// fills before the next one opens, and no cohort gives out more seats than it has.
/// </summary>
/// <remarks>
/// Run by itself (<see cref="Database.TakeTurnAsync{T}"/>), racers wait for the row in turn rather than fail; inside
/// a serializable transaction it is as correct, and a racer runs again.
/// </remarks>
internal static class LeagueOpenings
{
    // Each failed round means that another roll opened a cohort meanwhile, which the next round finds.
    private const int MaxRounds = 100;

    /// <summary>A seat handed out for one roll: its cohort, the bucket it is of, and its number there.</summary>
    public sealed record Ticket(string CohortId, string Board, long WeekStart, long Tier, long Seat)
    {
        public bool Fits(string board, long week, long tier) => Board == board && WeekStart == week && Tier == tier;
    }

    /// <summary>The shape of the cohorts that a bucket opens.</summary>
    public sealed record Shape(long Size, int? GridRow = null, IReadOnlyList<string>? Names = null);

    public static Ticket Take(Transaction db, string board, long week, long tier, Shape shape, DateTimeOffset now)
    {
        var bucket = new
        {
            board,
            week,
            tier,
            openSince = (now - LeagueService.OpenFor).ToUnixTimeSeconds(),
        };
        for (var round = 0; round < MaxRounds; round++)
        {
            var next = db.Find<Given>(
                """
                UPDATE league_openings SET given = given + 1
                WHERE board = @board AND week_start = @week AND tier = @tier AND given < seats
                  AND opened_at >= @openSince
                RETURNING cohort_id, given - 1 AS seat
                """,
                bucket
            );
            if (next is not null)
                return new(next.CohortId, board, week, tier, next.Seat);

            var id = Guid.NewGuid().ToString("N");
            var opened = db.Find<string>(
                """
                INSERT INTO league_openings (board, week_start, tier, cohort_id, seats, given, opened_at)
                VALUES (@board, @week, @tier, @id, @size, 1, @now)
                ON CONFLICT (board, week_start, tier) DO UPDATE
                SET cohort_id = excluded.cohort_id, seats = excluded.seats, given = 1, opened_at = excluded.opened_at
                WHERE league_openings.given >= league_openings.seats OR league_openings.opened_at < @openSince
                RETURNING cohort_id
                """,
                new
                {
                    board,
                    week,
                    tier,
                    id,
                    size = shape.Size,
                    now = now.ToUnixTimeSeconds(),
                    bucket.openSince,
                }
            );
            if (opened is null)
                continue;
            // Made while the opening's row is held, so that whoever takes its next seat finds it.
            LeagueCohorts.Create(db, id, board, week, tier, shape.Size, now, shape.GridRow, shape.Names);
            return new(id, board, week, tier, 0);
        }
        throw new InvalidOperationException("No seat of the league could be handed out.");
    }

    /// <summary>Seats the holder for a roll: in the seat handed out for it beforehand, if it still fits, or else in one
    /// handed out now, inside the roll's transaction. Returns the cohort.</summary>
    public static string Seat(
        Transaction db,
        string holder,
        string name,
        string board,
        long week,
        long tier,
        Shape shape,
        DateTimeOffset now,
        Ticket? ticket
    )
    {
        if (ticket is not null && ticket.Fits(board, week, tier) && Sit(db, ticket, holder, name, now))
            return ticket.CohortId;
        for (var round = 0; round < MaxRounds; round++)
        {
            var taken = Take(db, board, week, tier, shape, now);
            if (Sit(db, taken, holder, name, now))
                return taken.CohortId;
        }
        throw new InvalidOperationException("No seat of the league could be taken.");
    }

    /// <summary>Puts the player (or team) in the ticket's seat, unless it is somebody's already.</summary>
    private static bool Sit(Transaction db, Ticket ticket, string playerId, string name, DateTimeOffset now) =>
        db.Execute(
            """
            UPDATE league_entries
            SET player_id = @playerId, name = @name, pool = -1, curve = -1, avatar = 0, score = 0, metadata = NULL,
                reached_at = @now
            WHERE cohort_id = @CohortId AND seat = @Seat AND player_id IS NULL
            """,
            new
            {
                playerId,
                name,
                now = now.ToUnixTimeSeconds(),
                ticket.CohortId,
                ticket.Seat,
            }
        ) == 1;

    private sealed record Given(string CohortId, long Seat);
}
