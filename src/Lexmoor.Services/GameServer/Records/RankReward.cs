namespace Lexmoor.Services;

/// <summary>What a range of final places earns.</summary>
public sealed record RankReward(int RankMin, int RankMax, AvailableRewards? AvailableRewards);
