namespace Motor;

/// <summary>The cost of one frame to the main thread, not counting any waiting.</summary>
public readonly record struct FrameCost(TimeSpan Duration, long AllocatedBytes, bool WasDrawn);
