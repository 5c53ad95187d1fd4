namespace Lexmoor.Backend;

/// <summary>One row of a board.</summary>
internal sealed record BoardScore(
    string Id,
    string DisplayName,
    string AvatarUrl,
    long Score,
    int Rank,
    string? Metadata
);
