using System.Text.Json.Serialization;

namespace Lexmoor.Services;

/// <summary>A team as searches and lists show it.</summary>
/// <remarks>A member with a default of its own is settable: contracts made at build time give an init-only member the
/// type's zero when the text lacks it.</remarks>
public record Team
{
    public string Id { get; set; } = "";

    [JsonPropertyName("creator_id")]
    public string CreatorId { get; set; } = "";
    public string Name { get; set; } = "";
    public string Description { get; set; } = "";

    [JsonPropertyName("lang_tag")]
    public string LangTag { get; set; } = "";

    /// <summary>JSON text.</summary>
    public string Metadata { get; set; } = "{}";

    [JsonPropertyName("avatar_url")]
    public string AvatarUrl { get; set; } = "";
    public bool Open { get; init; }

    /// <summary>The number of members.</summary>
    [JsonPropertyName("edge_count")]
    public int EdgeCount { get; init; }

    [JsonPropertyName("max_count")]
    public int MaxCount { get; init; }

    [JsonPropertyName("create_time_sec")]
    public long CreateTimeSec { get; init; }

    [JsonPropertyName("update_time_sec")]
    public long UpdateTimeSec { get; init; }
    public long Activity { get; init; }
    public IReadOnlyList<TeamMemberActivity> Members { get; set; } = [];
}
