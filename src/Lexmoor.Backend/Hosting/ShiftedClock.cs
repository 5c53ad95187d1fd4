using System.Globalization;

namespace Lexmoor.Backend;

/// <summary>
/// The wall clock, moved forward by what a developer asks for: a backend run alone in development can so end a league
/// week without waiting for it. The shift is a row, so that every instance on a shared database keeps the same time and
/// a restart keeps it too. The game's own headless runs step a virtual clock instead.
/// </summary>
public sealed class ShiftedClock(TimeProvider inner) : TimeProvider
{
    private const string Row = "development";

    private long _offsetTicks;

    public TimeSpan Offset => TimeSpan.FromTicks(Interlocked.Read(ref _offsetTicks));

    public override DateTimeOffset GetUtcNow() => inner.GetUtcNow() + Offset;

    public override TimeZoneInfo LocalTimeZone => inner.LocalTimeZone;

    public override long GetTimestamp() => inner.GetTimestamp();

    public override long TimestampFrequency => inner.TimestampFrequency;

    /// <summary>
    /// Moves the clock of every instance forward, once the transaction commits, and returns the time it will show.
    /// Only forward, so that nothing the server stamped lies in its future.
    /// </summary>
    public DateTimeOffset Advance(Transaction db, TimeSpan span)
    {
        var seconds = (long)Math.Max(0, span.TotalSeconds);
        var total = db.Find<long>(
            """
            INSERT INTO clock_shift VALUES (@Row, @seconds)
              ON CONFLICT (name) DO UPDATE SET seconds = clock_shift.seconds + excluded.seconds
            RETURNING seconds
            """,
            new { Row, seconds }
        );
        if (db.Engine == DatabaseEngine.Postgres)
            ServerNotifications.Send(db, ClockService.Channel, total.ToString(CultureInfo.InvariantCulture));
        db.AfterCommit(() => MoveTo(total));
        return inner.GetUtcNow() + TimeSpan.FromSeconds(Math.Max(total, Offset.TotalSeconds));
    }

    /// <summary>Takes up the shift that the database holds.</summary>
    internal long Load(Transaction db)
    {
        var seconds = db.Find<long?>("SELECT seconds FROM clock_shift WHERE name = @Row", new { Row }) ?? 0;
        MoveTo(seconds);
        return seconds;
    }

    internal void MoveTo(long seconds)
    {
        var ticks = TimeSpan.FromSeconds(seconds).Ticks;
        for (
            var current = Interlocked.Read(ref _offsetTicks);
            ticks > current;
            current = Interlocked.Read(ref _offsetTicks)
        )
            if (Interlocked.CompareExchange(ref _offsetTicks, ticks, current) == current)
                return;
    }
}
