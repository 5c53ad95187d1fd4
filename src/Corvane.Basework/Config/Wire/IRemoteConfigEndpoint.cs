/*
 * Separates the player's query, which accepts a retry policy, from the app's, which takes none.
 */
namespace Corvane.Basework;

/// <summary>The two query routes.</summary>
public interface IRemoteConfigEndpoint
{
    Task<QueryResult> Query(
        EndpointQuery post,
        CancellationToken cancellationToken,
        IRetryPolicy<QueryResult>? retryPolicy
    );
    Task<QueryResult> QueryApp(EndpointQuery post, CancellationToken cancellationToken);
}
