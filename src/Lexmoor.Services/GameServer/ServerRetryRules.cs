namespace Lexmoor.Services;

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
