namespace Corvane.Basework;

/// <summary>Switches the player's trait overrides on or off.</summary>
public interface IDebugTraitsCopyEndpoint
{
    Task<DebugTraitsCopyPayload> DebugTraitsCopy(bool copy, CancellationToken cancellationToken = default);
}
