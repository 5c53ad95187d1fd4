/*
 * Finds a member's own rewards by the team's tier and the member's contribution rank.
 */
namespace LexmoorSolitaire;

/// <summary>What the members who contributed most to their team earn in each tier.</summary>
[Synchronized]
public sealed class LxTeamLeaguesContributorRewardsConfig : VtConfig, ILxConfigDocument
{
    public static VtConfigFileRef FileRef =>
        LxRemoteConfigService.Document<LxTeamLeaguesContributorRewardsConfig>("leagues_team_contributor_rewards");

    [Synchronized]
    public LxTeamLeagueContributorReward[] DefaultRewardsConfig = [];

    public LxTeamLeagueContributorReward GetTierRewards(int tier) => DefaultRewardsConfig.AtClamped(tier);

    /// <summary>
    /// A rank without rewards and a converted reward whose list is null both come out as an empty
    /// array, so callers can go through the result without a null check.
    /// </summary>
    public LxLeagueRewardData[] GetContributionRewards(int contributionRank, int teamPreviousTier) =>
        GetTierRewards(teamPreviousTier).TryGetRankRewards(contributionRank, out var rewards)
            ? rewards.ConvertToRewardData(multiplier: 0).Rewards ?? []
            : [];
}
