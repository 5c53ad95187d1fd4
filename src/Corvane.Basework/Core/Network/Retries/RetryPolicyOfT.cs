namespace Corvane.Basework;

/// <summary>The policy that accepts every reply and never retries, for overriding in part.</summary>
public class RetryPolicy<T> : RetryPolicy, IRetryPolicy<T>
{
    public virtual bool ShouldRetryOnResult(
        RequestInfo requestInfo,
        int retryCount,
        T result,
        out int delayInMilliSeconds
    ) => GiveUp(out delayInMilliSeconds);
}
