namespace Motor;

/// <summary>A marker that runs a callback.</summary>
public sealed record SignalMarker(double Time, Action Raise) : TimelineMarker(Time);
