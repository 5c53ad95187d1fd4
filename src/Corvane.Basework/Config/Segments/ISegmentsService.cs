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
