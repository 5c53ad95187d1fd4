namespace Lexmoor.Services;

/// <summary>Changes a team's stats.</summary>
public sealed record TeamStatUpdateRequest(
    string Id,
    IReadOnlyList<TeamStatUpdate>? Public,
    IReadOnlyList<TeamStatUpdate>? Private
);
