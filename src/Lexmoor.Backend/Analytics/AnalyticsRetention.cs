namespace Lexmoor.Backend;

/// <summary>
/// How long events are kept and how much of their JSON in all, the oldest going first; and how much one sender (an app
/// token from one address) may upload a minute to each instance.
/// </summary>
public sealed record AnalyticsRetention(
    int MaxAgeDays = 30,
    long MaxBytes = 32 * 1024 * 1024,
    int SenderBatchesPerMinute = 60,
    long SenderBytesPerMinute = 24 * 1024 * 1024
);
