namespace Corvane.Basework;

/// <summary>Decides whether a failed attempt is made again, and after how long; the retry count is 0 after the first attempt.</summary>
public interface IRetryPolicy
{
    bool ShouldRetryOnException(RequestInfo requestInfo, int retryCount, Exception error, out int delayInMilliSeconds);
}
