namespace Lexmoor.Backend;

/// <summary>How long events are kept and how much of their JSON in all; the oldest go first.</summary>
public sealed record AnalyticsRetention(int MaxAgeDays = 30, long MaxBytes = 32 * 1024 * 1024);
