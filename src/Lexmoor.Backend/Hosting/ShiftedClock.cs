namespace Lexmoor.Backend;

/// <summary>
/// The wall clock, moved forward by what a developer asks for: a backend run alone in development can so end a league
/// week without waiting for it. The game's own headless runs step a virtual clock instead.
/// </summary>
public sealed class ShiftedClock(TimeProvider inner) : TimeProvider
{
    private long _offsetTicks;

    public TimeSpan Offset => TimeSpan.FromTicks(Interlocked.Read(ref _offsetTicks));

    public override DateTimeOffset GetUtcNow() => inner.GetUtcNow() + Offset;

    public override TimeZoneInfo LocalTimeZone => inner.LocalTimeZone;

    public override long GetTimestamp() => inner.GetTimestamp();

    public override long TimestampFrequency => inner.TimestampFrequency;

    /// <summary>Only forward, so that nothing the server stamped lies in its future.</summary>
    public void Advance(TimeSpan span)
    {
        if (span > TimeSpan.Zero)
            Interlocked.Add(ref _offsetTicks, span.Ticks);
    }
}
