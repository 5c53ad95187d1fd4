namespace Lexmoor.Backend;

/// <summary>The treatment that a player, a device or a team is in.</summary>
internal sealed record Enrollment(
    string ExperimentId,
    string TreatmentId,
    string? RevisionId = null,
    EnrollmentScope Scope = EnrollmentScope.Player,
    string? ScopeId = null
);
