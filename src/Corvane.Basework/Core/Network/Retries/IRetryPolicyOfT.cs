namespace Corvane.Basework;

/// <summary>A retry policy that may also turn down a successful reply.</summary>
public interface IRetryPolicy<in T> : IRetryPolicy
{
    bool ShouldRetryOnResult(RequestInfo requestInfo, int retryCount, T result, out int delayInMilliSeconds);
}
