namespace Corvane.Basework;

/// <summary>Retries every failure but a cancellation, a given number of times; a negative number means no limit.</summary>
public class RetryOnErrorPolicy(IRetryDelayCalculator retryDelayCalculator, int maxRetries) : RetryPolicy
{
    private readonly int _maxRetries = maxRetries < 0 ? int.MaxValue : maxRetries;

    public RetryOnErrorPolicy(int maxRetries)
        : this(new ExponentialBackoff(200, 30_000), maxRetries) { }

    public override bool ShouldRetryOnException(
        RequestInfo requestInfo,
        int retryCount,
        Exception error,
        out int delayInMilliSeconds
    )
    {
        if (error is OperationCanceledException || retryCount >= _maxRetries)
            return GiveUp(out delayInMilliSeconds);
        delayInMilliSeconds = retryDelayCalculator.CalculateDelay(retryCount);
        return true;
    }
}
