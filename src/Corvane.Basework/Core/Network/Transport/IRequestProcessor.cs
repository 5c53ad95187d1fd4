namespace Corvane.Basework;

/// <summary>Makes one attempt of a request. Network failures travel in the response; only cancellation and bad input throw.</summary>
public interface IRequestProcessor
{
    int DefaultTimeoutInSeconds { set; }

    Task<ServerResponse> SendRequest(RequestInfo requestInfo, int attemptNumber, CancellationToken cancellationToken);
}
