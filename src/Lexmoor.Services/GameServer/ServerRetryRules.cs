namespace Lexmoor.Services;

/// <summary>A retry that was made: its exponential delay and the delay really waited, in milliseconds.</summary>
public readonly record struct PastRetry(int ExponentialDelayMs, int ChosenDelayMs);

/// <summary>Picks the milliseconds to wait before a retry.</summary>
public delegate int RetryJitter(IReadOnlyList<PastRetry>? earlier, int exponentialDelayMs, Random random);

/// <summary>How a request is repeated while the server says that it is unavailable.</summary>
public class ServerRetryRules(int baseDelayMs, int maxRetries, RetryJitter? jitter = null)
{
    public static ServerRetryRules None { get; } = new(0, 0);

    public int MaxRetries => maxRetries;

    public PastRetry Next(IReadOnlyList<PastRetry> earlier, Random random)
    {
        var exponential = (int)Math.Min(int.MaxValue, baseDelayMs * Math.Pow(2, earlier.Count));
        return new PastRetry(exponential, jitter?.Invoke(earlier, exponential, random) ?? exponential);
    }
}
