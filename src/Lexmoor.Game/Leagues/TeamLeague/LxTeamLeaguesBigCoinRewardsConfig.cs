/*
 * Answers how many coins a team wins for a final rank. GetBigCoinReward picks the tier's table,
 * looks the rank up in it and raises the amount by the team's level; a rank without a reward gives
 * 0.
 */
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

    /// <summary>
    /// A base of 101 at level 3 with 0.25 per level gives 101 + floor(75.75) = 176; a negative
    /// level counts as 0.
    /// </summary>
    public static int GetAdjustedBigCoinPrize(int baseReward, int teamLevel, double multiplierPerTeamLevel) =>
        baseReward + (int)Math.Floor(baseReward * Math.Max(teamLevel, 0) * multiplierPerTeamLevel);

    public LxTeamLeagueBigCoinTierReward GetTierRewards(int tier) => DefaultRewardsConfig.AtClamped(tier);

    public int GetBigCoinReward(int teamRank, int teamPreviousTier, int teamLevel, double multiplierPerTeamLevel) =>
        GetTierRewards(teamPreviousTier).TryGetRankRewards(teamRank, out var reward)
            ? GetAdjustedBigCoinPrize(reward.Amount, teamLevel, multiplierPerTeamLevel)
            : 0;
}
