namespace Motor;

/// <summary>A moment that a playing timeline reports as it passes; seeking over it reports nothing.</summary>
public abstract record TimelineMarker(double Time);
