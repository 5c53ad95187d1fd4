/*
 * Turns a bucket's configured rank rewards into reward records under one multiplier; the lookup by
 * rank comes from the base class.
 */
using System.Diagnostics.CodeAnalysis;

namespace LexmoorSolitaire;

/// <summary>The rewards of one bucket.</summary>
[Synchronized]
public sealed class LxLeagueBucketRewardsConfig : LxLeagueRankRewardTable
{
    [Synchronized]
    public LxLeagueBucketType BucketType;

    public LxLeagueBucketRewardData GetBucketRewardData(float multiplier) =>
        new(BucketType, ConvertToRankRewardsData(multiplier));

    /// <summary>
    /// Gives a new array on each call, in the order of RankRewards.
    /// </summary>
    public LxLeagueRankRewardData[] ConvertToRankRewardsData(float multiplier) =>
        [.. RankRewards.Select(rank => rank.ConvertToRewardData(multiplier))];
}
