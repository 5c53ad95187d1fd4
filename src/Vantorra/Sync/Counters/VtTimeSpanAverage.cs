namespace Vantorra;

/// <summary>An average of durations.</summary>
public sealed class VtTimeSpanAverage : VtAverageBase<TimeSpan>;
