namespace Motor;

/// <summary>The moment of a timeline that is being evaluated.</summary>
public readonly record struct TimelineFrame(double Time, double Duration, TimelinePlayer Player);
