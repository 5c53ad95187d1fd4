namespace Lexmoor.Backend;

/// <summary>A row of a team's members, requests included.</summary>
internal sealed class MemberRow
{
    public required string TeamId { get; init; }
    public required string PlayerId { get; init; }
    public TeamRole State { get; init; }
    public long JoinTimeSec { get; init; }
    public long Seq { get; init; }
}
