namespace Corvane.Basework;

/// <summary>Decides whether a failed attempt is made again, and after how long; the retry count is 0 after the first attempt.</summary>
public interface IRetryPolicy
{
    bool ShouldRetryOnException(RequestInfo requestInfo, int retryCount, Exception error, out int delayInMilliSeconds);
}

/// <summary>A retry policy that may also turn down a successful reply.</summary>
public interface IRetryPolicy<in T> : IRetryPolicy
{
    bool ShouldRetryOnResult(RequestInfo requestInfo, int retryCount, T result, out int delayInMilliSeconds);
}

/// <summary>Gives the wait before a retry, in milliseconds.</summary>
public interface IRetryDelayCalculator
{
    int CalculateDelay(int retryCount);
}
