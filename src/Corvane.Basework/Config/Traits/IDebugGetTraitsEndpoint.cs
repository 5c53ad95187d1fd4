namespace Corvane.Basework;

/// <summary>Lists the traits' definitions.</summary>
public interface IDebugGetTraitsEndpoint
{
    Task<DebugTraitsResult> DebugGetTraits(CancellationToken cancellationToken = default);
}
