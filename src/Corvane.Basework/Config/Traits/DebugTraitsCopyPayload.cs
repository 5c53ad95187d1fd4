using Newtonsoft.Json;

namespace Corvane.Basework;

/// <summary>Whether the player's trait overrides are on.</summary>
public sealed record DebugTraitsCopyPayload([property: JsonProperty("copy")] bool Copy);
