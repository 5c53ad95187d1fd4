/*
 * Stores one switch's name and state as JSON; only the state changes after construction.
 */
using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>One switch of a filter.</summary>
public sealed class FilterCriteriaItem
{
    [JsonProperty("name")]
    public string Name { get; init; } = "";

    [JsonProperty("enabled")]
    public bool Enabled { get; set; }
}
