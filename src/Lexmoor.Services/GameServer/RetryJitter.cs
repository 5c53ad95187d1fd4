namespace Lexmoor.Services;

/// <summary>Picks the milliseconds to wait before a retry.</summary>
public delegate int RetryJitter(IReadOnlyList<PastRetry>? earlier, int exponentialDelayMs, Random random);
