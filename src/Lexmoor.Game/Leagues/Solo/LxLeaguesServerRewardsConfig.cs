/*
 * Finds the configured rewards of a solo bucket and converts them all to records for a given
 * multiplier.
 */
using System.Diagnostics.CodeAnalysis;

namespace LexmoorSolitaire;

/// <summary>What each final rank of each solo bucket earns.</summary>
[Synchronized]
public sealed class LxLeaguesServerRewardsConfig : VtConfig, ILxConfigDocument
{
    public static VtConfigFileRef FileRef =>
        LxRemoteConfigService.Document<LxLeaguesServerRewardsConfig>("leagues_rewards");

    [Synchronized]
    public LxLeagueBucketRewardsConfig[] DefaultRewardsConfig = [];

    /// <summary>
    /// None takes the last entry, as GetBucketConfig does with the ladder, so both arrays should
    /// end with the same bucket. Another bucket that is not listed throws, and of duplicates the
    /// first counts.
    /// </summary>
    public LxLeagueBucketRewardsConfig GetBucketRewards(LxLeagueBucketType bucket) =>
        bucket == LxLeagueBucketType.None
            ? DefaultRewardsConfig[^1]
            : Array.Find(DefaultRewardsConfig, rewards => rewards.BucketType == bucket)
                ?? throw new ArgumentException($"No rewards configured for bucket {bucket}.");

    public LxLeagueBucketRewardData[] ConvertToBucketRewardsData(float multiplier) =>
        [.. DefaultRewardsConfig.Select(bucket => bucket.GetBucketRewardData(multiplier))];
}
