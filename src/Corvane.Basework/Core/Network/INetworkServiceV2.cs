namespace Corvane.Basework;

/// <summary>The client of the platform's REST routes.</summary>
public interface INetworkServiceV2
{
    event INetworkService.RequestStartedDelegate? RequestStarted;
    event INetworkService.RequestCompletedDelegate? RequestCompleted;

    BwAppNetworks AppNetwork { get; }
    string BaseUrl { get; }

    /// <summary>The address of a route, with :appId and :appEnv filled in.</summary>
    string GetUri(string route, string? baseUrl = null);

    /// <summary>Returns the reply, or throws the failure of the last attempt.</summary>
    Task<T> MakeRequest<T>(RequestInfo<T> requestInfo);
}
