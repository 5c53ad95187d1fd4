/*
 * Carries the team values that TeamToMetadata copies into events; id, creator and name are
 * required, while the init-only rest fall back to empty text, false, zero or the enum's zero
 * value.
 */
namespace LexmoorSolitaire;

/// <summary>What the team events report about a team.</summary>
public sealed record LxTeamSnapshot(string Id, string CreatorId, string Name)
{
    public string Motto { get; init; } = "";
    public string CrestId { get; init; } = "";
    public bool IsOpen { get; init; }
    public LxTeamRequirementType Requirement { get; init; }
    public int MinimumEntryAmount { get; init; }
    public int MaxMembers { get; init; }
    public int MemberCount { get; init; }
    public long WeeklyPoints { get; init; }
    public long AllTimePoints { get; init; }
    public int LeagueTier { get; init; }
    public int Level { get; init; }
    public int Xp { get; init; }
}
