/*
 * Posts remote config queries and stamps each answer with an identity and the bucket that was
 * asked for. Query goes through PlayerRoutes with the player's token, while QueryApp builds its
 * own request around the app's token. EndpointProvider supplies both routes and can be replaced
 * through the constructor.
 */
namespace Corvane.Basework;

/// <summary>Sends a query as the player or as the app, and marks the answer with whose it is.</summary>
public sealed class RemoteConfigEndpoint(
    IJwtService jwt,
    INetworkServiceV2 network,
    RemoteConfigEndpoint.EndpointProvider? endpointProvider = null
) : IRemoteConfigEndpoint
{
    private readonly EndpointProvider _routes = endpointProvider ?? new EndpointProvider();

    public async Task<QueryResult> Query(
        EndpointQuery post,
        CancellationToken cancellationToken,
        IRetryPolicy<QueryResult>? retryPolicy
    )
    {
        var answer = await new PlayerRoutes(jwt, network).Post(
            _routes.GetEndpoint(network.AppNetwork),
            post,
            cancellationToken,
            retryPolicy
        );
        // Identity and Bucket from the response are overwritten. The player id is read after the
        // await and is null if there is no access token by then.
        return answer with { Identity = jwt.AccessToken?.PlayerId, Bucket = post.query.Bucket };
    }

    public async Task<QueryResult> QueryApp(EndpointQuery post, CancellationToken cancellationToken)
    {
        // Checked before a request is built, so a missing app token fails the returned task and
        // nothing is sent.
        var token =
            jwt.AppAccessToken
            ?? throw BwNetworkExceptions.BwInvalidJwtAccessToken(
                "The app access token was not set, this is required for the remote config queryApp endpoint api."
            );
        var request = RequestBuilder
            .CreateHttpPost<QueryResult>(network.GetUri(_routes.GetAppEndpoint(network.AppNetwork)))
            .Body(post)
            .CancellationToken(cancellationToken)
            .TrackRoundTrip()
            .Build();
        // The with expression applies to the awaited answer. AppId comes from the token captured
        // above, not from a second read of the token service.
        return await network.MakeAppRequest(jwt, request) with { Identity = token.AppId, Bucket = post.query.Bucket };
    }

    /// <summary>Names the routes.</summary>
    public class EndpointProvider
    {
        public const string Endpoint = "/:appId/:appEnv/remote-config/v1";
        public const string EndpointQuery = Endpoint + "/player/query";
        public const string EndpointQueryApp = Endpoint + "/app/query";

        /// <summary>
        /// The routes are the same for every network here; a subclass can override this to choose
        /// by appNetwork.
        /// </summary>
        public virtual string GetEndpoint(BwAppNetworks appNetwork) => EndpointQuery;

        public virtual string GetAppEndpoint(BwAppNetworks appNetwork) => EndpointQueryApp;
    }
}
