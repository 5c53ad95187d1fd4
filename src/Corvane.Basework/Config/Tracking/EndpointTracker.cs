/*
 * Wraps a remote-config endpoint so that the outcome and duration of a player query go to
 * analytics. Query either passes straight through or goes to TrackedQuery, which opens an
 * operation in a GroupOp, awaits the endpoint and ends the operation with success or failure. The
 * caller gets the same answer or exception either way.
 */
namespace Corvane.Basework;

/// <summary>Passes queries on to the endpoint, and reports the player's until it is disposed.</summary>
internal sealed class EndpointTracker(IRemoteConfigEndpoint innerEndpoint, IAnalyticsService? analytics) : IDisposable
{
    /// <summary>
    /// Checked after the await, so a query still under way when Dispose runs completes without a
    /// report.
    /// </summary>
    private bool _alreadyDisposed;

    public Task<QueryResult> Query(
        EndpointQuery post,
        CancellationToken token,
        GroupOp? group,
        IRetryPolicy<QueryResult>? retryPolicy
    ) =>
        // Without analytics the request is not turned into a report, so nothing of that can fail the query.
        analytics is null
            ? innerEndpoint.Query(post, token, retryPolicy)
            : TrackedQuery(post, token, group ?? new GroupOp(analytics), retryPolicy);

    private async Task<QueryResult> TrackedQuery(
        EndpointQuery post,
        CancellationToken token,
        GroupOp group,
        IRetryPolicy<QueryResult>? retryPolicy
    )
    {
        // Started before the await, so the measured time includes any retries within the
        // endpoint's call.
        var operation = group.TrackQueryEndpoint(post.ToJsonForAnalytics());
        try
        {
            var answer = await innerEndpoint.Query(post, token, retryPolicy);
            if (!_alreadyDisposed)
                operation.Success(e =>
                    e.WithBuckets([RemoteConfigAnalytics.GetRevision(answer)])
                        .WithConfigStatus(RemoteConfigAnalytics.GetConfigStatuses(answer))
                        .WithPlayerLists(answer.Experiments?.Data, answer.Segments?.Data)
                );
            return answer;
        }
        catch (Exception error) when (!_alreadyDisposed)
        {
            operation.Failure(error);
            throw;
        }
    }

    public Task<QueryResult> QueryApp(EndpointQuery post, CancellationToken token) =>
        innerEndpoint.QueryApp(post, token);

    /// <summary>
    /// Only the reports stop: the inner endpoint is not disposed, and queries still reach it.
    /// </summary>
    public void Dispose() => _alreadyDisposed = true;
}
