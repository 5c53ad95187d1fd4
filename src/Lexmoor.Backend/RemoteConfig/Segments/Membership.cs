namespace Lexmoor.Backend;

/// <summary>A player's value in a segment.</summary>
internal sealed record Membership(
    string SegmentId,
    string Value,
    string? RevisionId = null,
    EnrollmentScope Scope = EnrollmentScope.Player,
    string? ScopeId = null
);
