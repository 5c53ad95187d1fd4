namespace Lexmoor.Services;

/// <summary>One row of a board.</summary>
public sealed record EventScore(
    string Id,
    string DisplayName,
    string AvatarUrl,
    long Score,
    int Rank,
    string? Metadata
);
