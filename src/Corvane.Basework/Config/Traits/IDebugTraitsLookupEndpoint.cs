namespace Corvane.Basework;

/// <summary>Lists the traits' definitions with the player's values.</summary>
public interface IDebugTraitsLookupEndpoint
{
    Task<DebugTraitsResult> DebugTraitsLookup(CancellationToken cancellationToken = default);
}
