namespace Corvane.Basework;

/// <summary>Lists the segments' definitions; for the debug pages.</summary>
public interface IDebugGetSegmentsEndpoint
{
    Task<DebugGetSegmentsResult> DebugGetSegments(CancellationToken cancellationToken = default);
}
