using System.Diagnostics.CodeAnalysis;

namespace LexmoorSolitaire;

/// <summary>The coins that a team wins for its final rank in each tier.</summary>
[Synchronized]
public sealed class LxTeamLeaguesBigCoinRewardsConfig : VtConfig, ILxConfigDocument
{
    public static VtConfigFileRef FileRef =>
        LxRemoteConfigService.Document<LxTeamLeaguesBigCoinRewardsConfig>("leagues_team_bigcoin_rewards");

    [Synchronized]
    public LxTeamLeagueBigCoinTierReward[] DefaultRewardsConfig = [];

    public static int GetAdjustedBigCoinPrize(int baseReward, int teamLevel, double multiplierPerTeamLevel) =>
        baseReward + (int)Math.Floor(baseReward * Math.Max(teamLevel, 0) * multiplierPerTeamLevel);

    public LxTeamLeagueBigCoinTierReward GetTierRewards(int tier) => DefaultRewardsConfig.AtClamped(tier);

    public int GetBigCoinReward(int teamRank, int teamPreviousTier, int teamLevel, double multiplierPerTeamLevel) =>
        GetTierRewards(teamPreviousTier).TryGetRankRewards(teamRank, out var reward)
            ? GetAdjustedBigCoinPrize(reward.Amount, teamLevel, multiplierPerTeamLevel)
            : 0;
}

/// <summary>The team prizes of one tier.</summary>
[Synchronized]
public sealed class LxTeamLeagueBigCoinTierReward : VtConfig
{
    [Synchronized]
    public int Tier;

    [Synchronized]
    public LxTeamLeagueBigCoinReward[] RankRewards = [];

    public bool TryGetRankRewards(int rank, [NotNullWhen(true)] out LxTeamLeagueBigCoinReward? reward)
    {
        reward = Array.Find(RankRewards, candidate => candidate.Rank == rank);
        return reward is not null;
    }

    public override string ToString() =>
        $"{Tier} rewards\n" + string.Concat(RankRewards.Select(reward => $"Rank {reward.Rank} : {reward.Amount}\n"));
}

/// <summary>The prize of one rank, before the bonus for the team's level.</summary>
[Synchronized]
public sealed class LxTeamLeagueBigCoinReward : VtConfig
{
    [Synchronized, SerializeAs("rank")]
    public int Rank;

    [Synchronized, SerializeAs("amount")]
    public int Amount;

    public override string ToString() => $"{Rank} x{Amount}";
}
