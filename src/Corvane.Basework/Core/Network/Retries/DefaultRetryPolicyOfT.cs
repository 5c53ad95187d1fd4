namespace Corvane.Basework;

/// <summary>The default policy for a request with a typed reply, which it always accepts.</summary>
public class DefaultRetryPolicy<T> : DefaultRetryPolicy, IRetryPolicy<T>
{
    public virtual bool ShouldRetryOnResult(
        RequestInfo requestInfo,
        int retryCount,
        T result,
        out int delayInMilliSeconds
    ) => GiveUp(out delayInMilliSeconds);
}
