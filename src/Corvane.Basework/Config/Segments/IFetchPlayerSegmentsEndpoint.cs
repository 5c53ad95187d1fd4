namespace Corvane.Basework;

/// <summary>Fetches the player's segments without fetching configs.</summary>
public interface IFetchPlayerSegmentsEndpoint
{
    Task<Segment[]> FetchPlayerSegments(
        CancellationToken cancellationToken = default,
        IRetryPolicy<Segment[]>? retryPolicy = null
    );
}
