using System.Text.Json.Serialization;

namespace Lexmoor.Services;

/// <summary>Adds to a team's score on an event leaderboard.</summary>
public sealed record TeamEventLeaderboardUpdate(
    string Id,
    [property: JsonPropertyName("event_leaderboard_id")] string EventLeaderboardId,
    long Score,
    long Subscore = 0,
    string? Metadata = null,
    [property: JsonPropertyName("conditional_metadata_update")] bool ConditionalMetadataUpdate = false
);
