/*
 * Carries a team's own columns; the members, their count and the activity that TeamRecord also
 * shows are not among them.
 */
namespace Lexmoor.Backend;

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
    /// <summary>
    /// TeamInvites.FillTeam lowers it to the present number of members, requests not counted.
    /// </summary>
    public int MaxCount { get; init; }
    public long CreateTimeSec { get; init; }
    public long UpdateTimeSec { get; init; }
}
