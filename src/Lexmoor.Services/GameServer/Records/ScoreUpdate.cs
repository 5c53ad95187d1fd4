namespace Lexmoor.Services;

internal sealed record ScoreUpdate(
    string Id,
    long Score,
    long Subscore,
    string? Metadata,
    bool ConditionalMetadataUpdate
);
