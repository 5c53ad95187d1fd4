namespace Corvane.Basework;

/// <summary>Keeps the segments that the player is in.</summary>
public interface ISegmentsService : IServiceContextInit
{
    /// <summary>By which road a list of segments came.</summary>
    enum SegmentsChangeContext
    {
        Unknown,
        Disk,
        Fetch,
        DebugUpdate,
        RemoteConfig,
    }

    event Action<SegmentsChangeContext>? SegmentsChanged;

    Segment[] Segments { get; }
    string ReadyEndPoint { get; }

    void NotifyUsingSegments(Segment[] segments, SegmentsChangeContext context);
}

/// <summary>Fetches the player's segments without fetching configs.</summary>
public interface IFetchPlayerSegmentsEndpoint
{
    Task<Segment[]> FetchPlayerSegments(
        CancellationToken cancellationToken = default,
        IRetryPolicy<Segment[]>? retryPolicy = null
    );
}

/// <summary>Lists the segments' definitions; for the debug pages.</summary>
public interface IDebugGetSegmentsEndpoint
{
    Task<DebugGetSegmentsResult> DebugGetSegments(CancellationToken cancellationToken = default);
}

/// <summary>Replaces the player's segments; for the debug pages.</summary>
public interface IDebugUpdatePlayerSegmentsEndpoint
{
    Task<Segment[]> DebugUpdatePlayerSegments(
        IEnumerable<Segment> segments,
        CancellationToken cancellationToken = default
    );
}

/// <summary>The start-up settings of the segments service.</summary>
public sealed class SegmentsConfig
{
    public IRetryPolicy<Segment[]> RetryPolicy { get; set; } = new DefaultRetryPolicy<Segment[]>();
}
