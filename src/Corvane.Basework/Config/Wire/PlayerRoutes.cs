/*
 * Builds GET and POST requests for a route and sends them with the player's token service. Both
 * methods resolve the route through the network service and hand their builder to Send, which adds
 * what they have in common: cancellation, retry policy and round-trip tracking.
 */
namespace Corvane.Basework;

/// <summary>Calls a route as the current player, timing the round trip and failing if the player changes meanwhile.</summary>
internal sealed class PlayerRoutes(IJwtService jwt, INetworkServiceV2 network)
{
    public Task<T> Get<T>(string route, CancellationToken token, IRetryPolicy<T>? retryPolicy = null) =>
        Send(RequestBuilder.CreateHttpGet<T>(network.GetUri(route)), token, retryPolicy);

    public Task<T> Post<T>(string route, object body, CancellationToken token, IRetryPolicy<T>? retryPolicy = null) =>
        Send(RequestBuilder.CreateHttpPost<T>(network.GetUri(route)).Body(body), token, retryPolicy);

    /// <summary>
    /// TBuilder lets one method finish both the GET and the POST builder.
    /// </summary>
    private Task<T> Send<T, TBuilder>(
        RequestBuilderBase<T, TBuilder> request,
        CancellationToken token,
        IRetryPolicy<T>? retryPolicy
    )
        where TBuilder : RequestBuilderBase<T, TBuilder> =>
        network.MakePlayerRequest(
            jwt,
            request.CancellationToken(token).RetryPolicy(retryPolicy).TrackRoundTrip().Build()
        );
}
