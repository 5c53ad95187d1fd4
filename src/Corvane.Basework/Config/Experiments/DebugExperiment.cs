/*
 * Carries one experiment from the server's debug list, with camel-case names in JSON, such as
 * enrollmentPercent.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Corvane.Basework;

/// <summary>The definition of an experiment, as the debug pages show it.</summary>
[JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy))]
public sealed record DebugExperiment
{
    /// <summary>
    /// Stays empty rather than null when the JSON has no id.
    /// </summary>
    public string Id { get; init; } = "";
    public string? Name { get; init; }
    /// <summary>
    /// A missing value reads as 0, so the two cannot be told apart.
    /// </summary>
    public int EnrollmentPercent { get; init; }
    public string? EnrollmentFilter { get; init; }
    public DebugTreatmentGroup[]? TreatmentGroups { get; init; }
    public string? RevisionId { get; init; }
    public string? CreatedAt { get; init; }
    public string? UpdatedAt { get; init; }
    public string? Status { get; init; }
    public string? PublishedBy { get; init; }
    public string[]? RevisionTargets { get; init; }
    /// <summary>
    /// The dates are plain text here, so code that compares them has to parse them first.
    /// </summary>
    public string? StartDatetime { get; init; }
    public string? ReportStartDatetime { get; init; }
    public string? ReportEndDatetime { get; init; }
    /// <summary>
    /// Reads as PlayerId, the enumeration's zero value, when the JSON has no scope.
    /// </summary>
    public EnrollmentScope Scope { get; init; }
}
