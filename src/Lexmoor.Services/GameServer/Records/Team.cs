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

/// <summary>One page of a list of teams; the cursor, null on the last page, fetches the next.</summary>
public sealed record TeamPage(IReadOnlyList<Team> Teams, string? Cursor);

/// <summary>How active one member of a team is.</summary>
public sealed record TeamMemberActivity(string Id, long Activity);

/// <summary>A player's standing in a team.</summary>
public enum TeamRole
{
    SuperAdmin,
    Admin,
    Member,
    JoinRequested,
}

/// <summary>A player in a team, or waiting to be let in.</summary>
public sealed record TeamMember(UserAccount User, TeamRole State);

/// <summary>A team that the player is in, or has asked to join.</summary>
public sealed record TeamMembership(Team Team, TeamRole State);

/// <summary>A gift of a team that its members help to fill, and then claim.</summary>
public sealed record TeamGift(
    string Id,
    long Count,
    long MaxCount,
    long StartTimeSec,
    long EndTimeSec,
    bool CanContribute,
    bool CanClaim,
    int AvailableRewards,
    IReadOnlyList<TeamGiftContributor> Contributors
);

/// <summary>A member who helped a team's gift.</summary>
public sealed record TeamGiftContributor(string UserId, long Count, long UpdateTimeSec);
