using System.Text.Json.Serialization;

namespace Lexmoor.Backend;

/// <summary>A player's standing in a team, by the number it has in the database.</summary>
internal enum TeamRole
{
    SuperAdmin,
    Admin,
    Member,
    JoinRequested,
}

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

internal sealed record TeamMemberActivity(string Id, long Activity);

internal sealed record TeamMember(UserAccount User, TeamRole State);

internal sealed record TeamMembership(TeamRecord Team, TeamRole State);

/// <summary>A team's row.</summary>
internal sealed class TeamRow
{
    public required string Id { get; init; }
    public required string CreatorId { get; init; }
    public required string Name { get; init; }
    public required string Description { get; init; }
    public required string LangTag { get; init; }
    public required string AvatarUrl { get; init; }
    public bool Open { get; init; }
    public required string Metadata { get; init; }
    public int MaxCount { get; init; }
    public long CreateTimeSec { get; init; }
    public long UpdateTimeSec { get; init; }
}

/// <summary>A row of a team's members, requests included.</summary>
internal sealed class MemberRow
{
    public required string TeamId { get; init; }
    public required string PlayerId { get; init; }
    public TeamRole State { get; init; }
    public long JoinTimeSec { get; init; }
    public long Seq { get; init; }
}
