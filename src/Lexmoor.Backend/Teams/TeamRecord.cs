using System.Text.Json.Serialization;

namespace Lexmoor.Backend;

/// <summary>A team as the game reads it, in the keys of its team records.</summary>
internal sealed record TeamRecord(
    string Id,
    [property: JsonPropertyName("creator_id")] string CreatorId,
    string Name,
    string Description,
    [property: JsonPropertyName("lang_tag")] string LangTag,
    string Metadata,
    [property: JsonPropertyName("avatar_url")] string AvatarUrl,
    bool Open,
    [property: JsonPropertyName("edge_count")] int EdgeCount,
    [property: JsonPropertyName("max_count")] int MaxCount,
    [property: JsonPropertyName("create_time_sec")] long CreateTimeSec,
    [property: JsonPropertyName("update_time_sec")] long UpdateTimeSec,
    long Activity,
    List<TeamMemberActivity> Members
);
