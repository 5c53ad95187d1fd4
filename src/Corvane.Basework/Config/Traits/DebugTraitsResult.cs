using Newtonsoft.Json;

namespace Corvane.Basework;

/// <summary>The traits, and whether the player's overrides are on.</summary>
public sealed record DebugTraitsResult(
    [property: JsonProperty("traits")] DebugTrait[]? Traits,
    [property: JsonProperty("copy")] bool Copy
);
