using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Corvane.Basework;

/// <summary>The treatment of an experiment that the player is in.</summary>
[JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy))]
public sealed record Enrollment(
    string ExperimentId,
    string TreatmentId,
    string? RevisionId,
    EnrollmentScope Scope,
    string? ScopeId
);
