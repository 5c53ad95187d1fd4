using System.Text.Json.Serialization;

namespace Lexmoor.Services;

/// <summary>Looks for teams by name.</summary>
public sealed record TeamSearchRequest(
    string? Input,
    int Limit,
    [property: JsonPropertyName("lang_tag")] string? LangTag = null,
    [property: JsonPropertyName("min_activity")] long MinActivity = 0
);

/// <summary>Changes a team's stats.</summary>
public sealed record TeamStatUpdateRequest(
    string Id,
    IReadOnlyList<TeamStatUpdate>? Public,
    IReadOnlyList<TeamStatUpdate>? Private
);

/// <summary>One change of a team's stat; the operator is the number of a <see cref="StatOperator"/>.</summary>
public sealed record TeamStatUpdate(string Name, long Value, int Operator);

/// <summary>Adds to a team's score on an event leaderboard.</summary>
public sealed record TeamEventLeaderboardUpdate(
    string Id,
    [property: JsonPropertyName("event_leaderboard_id")] string EventLeaderboardId,
    long Score,
    long Subscore = 0,
    string? Metadata = null,
    [property: JsonPropertyName("conditional_metadata_update")] bool ConditionalMetadataUpdate = false
);
