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

    public LxLeagueBucketRewardsConfig GetBucketRewards(LxLeagueBucketType bucket) =>
        bucket == LxLeagueBucketType.None
            ? DefaultRewardsConfig[^1]
            : Array.Find(DefaultRewardsConfig, rewards => rewards.BucketType == bucket)
                ?? throw new ArgumentException($"No rewards configured for bucket {bucket}.");

    public LxLeagueBucketRewardData[] ConvertToBucketRewardsData(float multiplier) =>
        [.. DefaultRewardsConfig.Select(bucket => bucket.GetBucketRewardData(multiplier))];
}

/// <summary>Rewards by exact rank; a rank that is not listed earns nothing.</summary>
[Synchronized]
public abstract class LxLeagueRankRewardTable : VtConfig
{
    [Synchronized]
    public LxLeagueRankRewardConfig[] RankRewards = [];

    public bool TryGetRankRewards(int rank, [NotNullWhen(true)] out LxLeagueRankRewardConfig? config)
    {
        config = Array.Find(RankRewards, rewards => rewards.Rank == rank);
        return config is not null;
    }
}

/// <summary>The rewards of one bucket.</summary>
[Synchronized]
public sealed class LxLeagueBucketRewardsConfig : LxLeagueRankRewardTable
{
    [Synchronized]
    public LxLeagueBucketType BucketType;

    public LxLeagueBucketRewardData GetBucketRewardData(float multiplier) =>
        new(BucketType, ConvertToRankRewardsData(multiplier));

    public LxLeagueRankRewardData[] ConvertToRankRewardsData(float multiplier) =>
        [.. RankRewards.Select(rank => rank.ConvertToRewardData(multiplier))];
}

/// <summary>The rewards of one rank.</summary>
[Synchronized]
public sealed class LxLeagueRankRewardConfig : VtConfig
{
    [Synchronized]
    public int Rank;

    [Synchronized]
    public LxLeagueRewardConfig[] Rewards = [];

    public LxLeagueRankRewardData ConvertToRewardData(float multiplier) =>
        new(
            Rank,
            [
                .. Rewards.Select(reward => new LxLeagueRewardData(
                    reward.Type,
                    LxRewardBonus.Apply(reward.Amount, multiplier)
                )),
            ]
        );
}

/// <summary>One league reward before any bonus.</summary>
[Synchronized]
public sealed class LxLeagueRewardConfig : VtConfig
{
    [Synchronized, SerializeAs("type")]
    public LxLeagueRewardType Type;

    [Synchronized, SerializeAs("amount")]
    public int Amount;

    public override string ToString() => $"{Type} x{Amount}";
}
