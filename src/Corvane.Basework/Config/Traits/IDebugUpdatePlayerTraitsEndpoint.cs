namespace Corvane.Basework;

/// <summary>Replaces the player's trait overrides; a trait that is left out becomes unassigned.</summary>
public interface IDebugUpdatePlayerTraitsEndpoint
{
    Task<DebugUpdatePlayerTraitsResult> DebugUpdatePlayerTraits(
        IReadOnlyDictionary<string, object?> traits,
        CancellationToken cancellationToken = default
    );
}
