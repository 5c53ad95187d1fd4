using Newtonsoft.Json;

namespace Corvane.Basework;

/// <summary>The player's trait values by id, as the server took them.</summary>
public sealed record DebugUpdatePlayerTraitsResult(
    [property: JsonProperty("traits")] Dictionary<string, object?>? Traits
);
