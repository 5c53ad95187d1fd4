namespace Corvane.Basework;

/// <summary>Replaces the player's segments; for the debug pages.</summary>
public interface IDebugUpdatePlayerSegmentsEndpoint
{
    Task<Segment[]> DebugUpdatePlayerSegments(
        IEnumerable<Segment> segments,
        CancellationToken cancellationToken = default
    );
}
