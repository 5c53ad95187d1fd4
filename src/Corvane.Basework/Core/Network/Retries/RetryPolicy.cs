namespace Corvane.Basework;

/// <summary>The policy that never retries, and the base of those that do.</summary>
public class RetryPolicy : IRetryPolicy
{
    public virtual bool ShouldRetryOnException(
        RequestInfo requestInfo,
        int retryCount,
        Exception error,
        out int delayInMilliSeconds
    ) => GiveUp(out delayInMilliSeconds);

    protected static bool GiveUp(out int delayInMilliSeconds)
    {
        delayInMilliSeconds = 0;
        return false;
    }

    /// <summary>A delay that about doubles with every retry, up to a limit.</summary>
    public readonly struct ExponentialBackoff(int delayMilliseconds, int maxDelayMilliseconds) : IRetryDelayCalculator
    {
        public int CalculateDelay(int retryCount) =>
            (int)Math.Min(delayMilliseconds * ((1L << Math.Clamp(retryCount, 1, 30)) - 1) / 2, maxDelayMilliseconds);
    }

    /// <summary>Delays from a list, whose last one repeats.</summary>
    public readonly struct UserDefinedRetries(params int[] retryDelays) : IRetryDelayCalculator
    {
        public int CalculateDelay(int retryCount) => retryDelays[Math.Clamp(retryCount - 1, 0, retryDelays.Length - 1)];
    }
}
