/*
 * Carries one entry of LxTeamMetadataModel's stats dictionary to and from JSON, with defaults for
 * whatever the JSON leaves out.
 */
using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>One of a team's stats as the metadata holds it.</summary>
public sealed class LxTeamStat
{
    [JsonProperty("name")]
    public string Name { get; set; } = "";

    [JsonProperty("public")]
    public bool Public { get; set; }

    [JsonProperty("updateTimeSec")]
    public long UpdateTimeSec { get; set; }

    [JsonProperty("value")]
    public long Value { get; set; }

    [JsonProperty("additionalProperties")]
    public Dictionary<string, object?> AdditionalProperties { get; set; } = [];

    /// <summary>
    /// Null stands for a missing key and for a null value alike.
    /// </summary>
    public string? AdditionalText(string key) => AdditionalProperties.GetValueOrDefault(key)?.ToString();
}
