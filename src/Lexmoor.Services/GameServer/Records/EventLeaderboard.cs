namespace Lexmoor.Services;

/// <summary>One cohort's board in a timed event, of players or of teams. Times are Unix seconds.</summary>
/// <remarks>A member with a default of its own is settable: contracts made at build time give an init-only member the
/// type's zero when the text lacks it.</remarks>
public sealed record EventLeaderboard
{
    public string Id { get; set; } = "";
    public string CohortId { get; set; } = "";
    public int Tier { get; init; }
    public long StartTimeSec { get; init; }
    public long EndTimeSec { get; init; }
    public long ExpiryTimeSec { get; init; }
    public int MaxCount { get; init; }
    public bool IsActive { get; init; }
    public bool CanClaim { get; init; }
    public bool CanRoll { get; init; }
    public IReadOnlyList<EventScore> Scores { get; set; } = [];

    /// <summary>What each member added to the team's score; empty on a board of players.</summary>
    public IReadOnlyList<EventScore> Contributions { get; set; } = [];
    public Dictionary<int, TierChangeZone> ChangeZones { get; set; } = [];
    public Dictionary<int, List<RankReward>> RewardTiers { get; set; } = [];
}
