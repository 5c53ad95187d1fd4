namespace Lexmoor.Backend;

/// <summary>A cohort as the game reads it; times are Unix seconds.</summary>
internal sealed record Board(
    string Id,
    string CohortId,
    int Tier,
    long StartTimeSec,
    long EndTimeSec,
    long ExpiryTimeSec,
    int MaxCount,
    bool IsActive,
    bool CanClaim,
    bool CanRoll,
    List<BoardScore> Scores
)
{
    /// <summary>What each member added to the team's score, highest first; only on the team board.</summary>
    public List<BoardScore> Contributions { get; init; } = [];

    /// <summary>By tier as text: the shares of the cohort that move up and down.</summary>
    public Dictionary<string, ChangeZone> ChangeZones { get; init; } = [];

    /// <summary>By tier as text: what the places earn.</summary>
    public Dictionary<string, List<RankReward>> RewardTiers { get; init; } = [];

    /// <summary>A player who sits in no cohort: the week, and the roll that is open to them.</summary>
    public static Board Unenrolled(string id, DateTimeOffset weekStart) =>
        new(
            id,
            "",
            0,
            weekStart.ToUnixTimeSeconds(),
            (weekStart + LeagueService.Week).ToUnixTimeSeconds(),
            (weekStart + LeagueService.Week).ToUnixTimeSeconds(),
            0,
            IsActive: false,
            CanClaim: false,
            CanRoll: true,
            []
        );
}
