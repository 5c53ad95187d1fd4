using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Spreads the retries of many players out, so that they do not all come back to a busy server at once.</summary>
public sealed class LxExponentialBackoffAndJitter(int baseDelayMs, int maxRetries)
    : ServerRetryRules(baseDelayMs, maxRetries, JitterAlgo)
{
    private const int LongestDelayMs = 20000;

    public static int JitterAlgo(IReadOnlyList<PastRetry>? earlier, int exponentialDelayMs, Random random)
    {
        if (earlier is null or [])
            return exponentialDelayMs;
        try
        {
            return Math.Min(LongestDelayMs, random.Next(exponentialDelayMs, earlier[^1].ChosenDelayMs * 3));
        }
        catch (ArgumentOutOfRangeException e)
        {
            VtDebug.LogError("Exception calculating jitter: " + e.Message);
            return exponentialDelayMs;
        }
    }
}
