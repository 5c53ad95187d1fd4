/*
 * Carries one segment's definition between JSON, under camel-case names, and the debug pages. The
 * collection properties accept null and read it back as an empty collection, so their readers need
 * no null check.
 */
using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Corvane.Basework;

/// <summary>The definition of a segment, as the debug pages show it.</summary>
[JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy))]
public sealed class DebugSegment : IDebugEntity
{
    public string Id { get; set; } = "";
    public string? RevisionId { get; set; }
    public string? Query { get; set; }
    public string? Schedule { get; set; }

    [AllowNull]
    public string[] Values
    {
        get => field ?? [];
        set;
    }
    public string? Status { get; set; }
    public string? CreatedAt { get; set; }
    public string? UpdatedAt { get; set; }
    public string? LastRunAt { get; set; }
    public int LastRunCount { get; set; }
    public float LastDurationInSec { get; set; }
    public string? PublishedBy { get; set; }
    public string? UpdatedBy { get; set; }

    [AllowNull]
    public string[] RevisionTargets
    {
        get => field ?? [];
        set;
    }

    /// <summary>
    /// The wire name differs from the property's: by the naming strategy alone this would be read
    /// and written as "scope".
    /// </summary>
    [JsonProperty("segmentScope")]
    public string? Scope { get; set; }
    public string? Notes { get; set; }
    public string? Type { get; set; }
    public bool Sticky { get; set; }

    [AllowNull]
    public Dictionary<string, object?> Filters
    {
        // The new dictionary is stored, not just returned, so an entry added through the getter is
        // still there at the next read.
        get => field ??= [];
        set;
    }
    public string? LastRunError { get; set; }
    public string? LastRunStatus { get; set; }

    [JsonIgnore]
    public bool IsAssignedToPlayer { get; set; }
}
