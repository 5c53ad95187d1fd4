namespace Motor;

/// <summary>The frame clock, in seconds, and the one <see cref="TimeProvider"/> that every other clock reads.</summary>
public static class Time
{
    public const float FixedDelta = 0.02f;

    // After a stall, animations slow down instead of jumping to their end.
    private const double LongestScaledStep = 1.0 / 3;

    private static long _startedAt = TimeProvider.System.GetTimestamp();

    public static TimeProvider Provider { get; private set; } = TimeProvider.System;

    public static int Frame { get; private set; }

    /// <summary>How fast scaled time runs; 0 pauses it.</summary>
    public static float Scale { get; set; } = 1;

    public static float Delta { get; private set; }
    public static float UnscaledDelta { get; private set; }

    /// <summary>Scaled time at the start of this frame.</summary>
    public static double Elapsed { get; private set; }

    public static double UnscaledElapsed { get; private set; }

    /// <summary>Monotonic time since the engine started; unlike the others it moves within a frame.</summary>
    public static double RealElapsed => Provider.GetElapsedTime(_startedAt).TotalSeconds;

    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;

    public static DateTime LocalNow => DateTime.SpecifyKind(Provider.GetLocalNow().DateTime, DateTimeKind.Local);

    internal static void Advance(double seconds)
    {
        Frame++;
        UnscaledDelta = (float)seconds;
        UnscaledElapsed += seconds;
        var scaled = Math.Min(seconds, LongestScaledStep) * Scale;
        Delta = (float)scaled;
        Elapsed += scaled;
    }

    internal static void Reset(TimeProvider provider)
    {
        Provider = provider;
        _startedAt = provider.GetTimestamp();
        (Frame, Scale, Delta, UnscaledDelta, Elapsed, UnscaledElapsed) = (0, 1, 0, 0, 0, 0);
    }
}
