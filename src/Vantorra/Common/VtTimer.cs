namespace Vantorra;

/// <summary>A countdown on the device's wall clock, used to throttle work; the default value has expired.</summary>
public readonly record struct VtTimer
{
    private readonly DateTimeOffset _startTime;
    private readonly TimeSpan _duration;

    public VtTimer(double seconds)
        : this(TimeSpan.FromSeconds(seconds)) { }

    public VtTimer(TimeSpan duration)
    {
        _startTime = Now;
        _duration = duration;
    }

    public TimeSpan Time => Now - _startTime;

    /// <summary>Negative once the time is over.</summary>
    public TimeSpan TimeRemaining => _duration - Time;

    /// <summary>Also true once the clock has been set back past the start, which would otherwise hold a throttle shut for as long.</summary>
    public bool Expired => Time >= _duration || Time < TimeSpan.Zero;

    private static DateTimeOffset Now => Motor.Time.Provider.GetUtcNow();

    public override string ToString() => Expired ? "Expired" : $"Time Remaining: {TimeRemaining}";
}
