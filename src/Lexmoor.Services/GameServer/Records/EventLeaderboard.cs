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

/// <summary>One row of a board.</summary>
public sealed record EventScore(
    string Id,
    string DisplayName,
    string AvatarUrl,
    long Score,
    int Rank,
    string? Metadata
);

/// <summary>The fractions of a cohort that move up and down a tier.</summary>
public sealed record TierChangeZone(double Promotion, double Demotion);

/// <summary>What a range of final places earns.</summary>
public sealed record RankReward(int RankMin, int RankMax, AvailableRewards? AvailableRewards);

/// <summary>The rewards a place may earn; the guaranteed part is always paid.</summary>
public sealed record AvailableRewards(GuaranteedRewards? Guaranteed);

/// <summary>The currencies that are always paid, each with the range its amount is drawn from.</summary>
public sealed record GuaranteedRewards(Dictionary<string, CurrencyReward>? Currencies);

public sealed record CurrencyReward(CountRange? Count);

/// <summary>An inclusive range of amounts.</summary>
public sealed record CountRange(long Min, long Max);
