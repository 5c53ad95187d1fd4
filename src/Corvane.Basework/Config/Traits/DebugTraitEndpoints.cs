using Newtonsoft.Json;

namespace Corvane.Basework;

/// <summary>Lists the traits' definitions.</summary>
public interface IDebugGetTraitsEndpoint
{
    Task<DebugTraitsResult> DebugGetTraits(CancellationToken cancellationToken = default);
}

/// <summary>Lists the traits' definitions with the player's values.</summary>
public interface IDebugTraitsLookupEndpoint
{
    Task<DebugTraitsResult> DebugTraitsLookup(CancellationToken cancellationToken = default);
}

/// <summary>Replaces the player's trait overrides; a trait that is left out becomes unassigned.</summary>
public interface IDebugUpdatePlayerTraitsEndpoint
{
    Task<DebugUpdatePlayerTraitsResult> DebugUpdatePlayerTraits(
        IReadOnlyDictionary<string, object?> traits,
        CancellationToken cancellationToken = default
    );
}

/// <summary>Switches the player's trait overrides on or off.</summary>
public interface IDebugTraitsCopyEndpoint
{
    Task<DebugTraitsCopyPayload> DebugTraitsCopy(bool copy, CancellationToken cancellationToken = default);
}

/// <summary>The traits, and whether the player's overrides are on.</summary>
public sealed record DebugTraitsResult(
    [property: JsonProperty("traits")] DebugTrait[]? Traits,
    [property: JsonProperty("copy")] bool Copy
);

/// <summary>The player's trait values by id, as the server took them.</summary>
public sealed record DebugUpdatePlayerTraitsResult(
    [property: JsonProperty("traits")] Dictionary<string, object?>? Traits
);

/// <summary>Whether the player's trait overrides are on.</summary>
public sealed record DebugTraitsCopyPayload([property: JsonProperty("copy")] bool Copy);
