namespace Corvane.Basework;

/// <summary>An HTTP client that retries, and tells subscribers about every attempt; attempts count from 1.</summary>
public interface INetworkService
{
    delegate void RequestStartedDelegate(RequestInfo requestInfo, int attempt, DateTime utcStartTime);
    delegate void RequestCompletedDelegate(
        RequestInfo requestInfo,
        IResponse response,
        int attempt,
        DateTime utcStartTime,
        DateTime utcEndTime
    );

    event RequestStartedDelegate? RequestStarted;

    /// <summary>Not raised for an attempt that ends with an exception.</summary>
    event RequestCompletedDelegate? RequestCompleted;

    IRetryPolicy? DefaultRetryPolicy { set; }
    int DefaultTimeoutInSeconds { set; }

    Task<Response<T>> MakeRequest<T>(RequestInfo<T> requestInfo);
}
