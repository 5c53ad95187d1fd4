/*
 * Carries one trait's definition between JSON, under camel-case names, and the debug pages. The
 * copying constructor lists the properties by hand, so a new property must be added there too or
 * copies will lack it.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Corvane.Basework;

/// <summary>The definition of a trait, with the player's value after a look-up, as the debug pages show it.</summary>
[JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy))]
public sealed class DebugTrait() : IDebugEntity
{
    /// <summary>
    /// A null source gives the same object as the parameterless constructor, with empty Id and
    /// Status. Value and AggKeys are copied by reference, so a change inside either array or object
    /// shows in both traits.
    /// </summary>
    public DebugTrait(DebugTrait? other)
        : this()
    {
        if (other is null)
            return;
        (Id, SqlId, Value, ValueType) = (other.Id, other.SqlId, other.Value, other.ValueType);
        (SourceType, Status, Property, Agg) = (other.SourceType, other.Status, other.Property, other.Agg);
        (Query, Schedule, AggKeys, BackfillDays) = (other.Query, other.Schedule, other.AggKeys, other.BackfillDays);
        (Error, CreatedAt, UpdatedAt) = (other.Error, other.CreatedAt, other.UpdatedAt);
        // The dictionary and its arrays are new, so editing the copy's filter leaves the source's
        // as it was.
        Filter = other.Filter?.ToDictionary(pair => pair.Key, pair => pair.Value.ToArray());
        // Copied although it is kept out of the JSON; a copy made by way of JSON would lose it.
        IsAssignedToPlayer = other.IsAssignedToPlayer;
    }

    public string Id { get; set; } = "";
    public string? SqlId { get; set; }
    public object? Value { get; set; }
    public string? ValueType { get; set; }
    public string? SourceType { get; set; }
    public string Status { get; set; } = "";
    public string? Property { get; set; }
    public string? Agg { get; set; }
    public string? Query { get; set; }
    public string? Schedule { get; set; }
    public string[]? AggKeys { get; set; }
    public Dictionary<string, string[]>? Filter { get; set; }
    public double? BackfillDays { get; set; }
    public string? Error { get; set; }
    public string? CreatedAt { get; set; }
    public string? UpdatedAt { get; set; }

    [JsonIgnore]
    public bool IsAssignedToPlayer { get; set; }
}
