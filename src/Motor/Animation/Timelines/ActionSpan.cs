namespace Motor;

/// <summary>A stretch of an <see cref="ActionTrack"/>; <paramref name="Apply"/> gets progress from 0 to 1.</summary>
public sealed record ActionSpan(double Start, double Duration, Action<float> Apply)
{
    /// <summary>Runs once in each pass, before the first <see cref="Apply"/>; the place to read a starting value.</summary>
    public Action? Begin { get; init; }

    /// <summary>Shows the first pose from the start of the timeline, so that a late entrance is hidden until then.</summary>
    public bool HoldsBefore { get; init; }
}
