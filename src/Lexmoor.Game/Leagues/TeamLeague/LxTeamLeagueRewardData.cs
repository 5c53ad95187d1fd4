/*
 * Turns a team's reward notification and the reward configs into the read-only result of a
 * finished team tournament. The constructor does the work: it copies the notification's values,
 * looks up the member's own rewards and the team's coin prize by the previous tier, and last
 * splits that prize. The lookups and the split read properties that the copying has filled, so the
 * copying has to come first.
 */
namespace LexmoorSolitaire;

/// <summary>How the player's team ended a team tournament, and what the player receives of it.</summary>
public sealed class LxTeamLeagueRewardData
{
    private readonly int _contributingPlayerCount;

    public LxTeamLeagueRewardData(
        LxTeamRewardNotification notification,
        LxTeamsConfig teamsConfig,
        LxTeamLeaguesBigCoinRewardsConfig bigCoinConfig,
        LxTeamLeaguesContributorRewardsConfig contributorConfig
    )
    {
        TeamId = notification.TeamId ?? "";
        TeamRank = notification.TeamRank;
        OverallTeamPoints = notification.TeamScore;
        TeamPromotionResults = (TeamPromotionResults)notification.PromotionStatusCode;
        TeamPrestige = notification.XpGained;
        TeamOldLevel = notification.OldLevel;
        ContributionRank = notification.ContributionRank;
        ContributionTeamPoints = notification.ContributionScore;
        PreviousTeamTier = notification.TeamTier;
        EventEndUnix = notification.ExpiryTimeUnix;
        _contributingPlayerCount = notification.ContributingPlayerCount;

        // Below one contributed point the config is not asked at all, so a contribution rank alone
        // earns nothing.
        ContributionRewards =
            ContributionTeamPoints < 1
                ? []
                : contributorConfig.GetContributionRewards(ContributionRank, PreviousTeamTier);
        // This is the whole team's prize with the level bonus already in it; a rank without a
        // reward in the tier gives 0, and the split is then 0 too.
        TeamBigCoinPrize = bigCoinConfig.GetBigCoinReward(
            TeamRank,
            PreviousTeamTier,
            TeamOldLevel,
            teamsConfig.BigCoinRewardMultiplierPerLevel
        );
        SplitOfTeamBigCoinPrize = GetSplitOfBigCoinPrize(TeamBigCoinPrize, _contributingPlayerCount, teamsConfig);
    }

    public string TeamId { get; }
    public int TeamRank { get; }
    public long OverallTeamPoints { get; }
    public TeamPromotionResults TeamPromotionResults { get; }
    public int TeamPrestige { get; }
    public int TeamOldLevel { get; }
    public int TeamBigCoinPrize { get; }
    public int SplitOfTeamBigCoinPrize { get; }
    public int ContributionRank { get; }
    public long ContributionTeamPoints { get; }
    public int PreviousTeamTier { get; }
    public long EventEndUnix { get; }
    public LxLeagueRewardData[] ContributionRewards { get; }

    /// <summary>Nothing for a member who gave no points; a small team's prize is split as if it had the minimum of members.</summary>
    private int GetSplitOfBigCoinPrize(int prize, int contributors, LxTeamsConfig teamsConfig)
    {
        if (ContributionTeamPoints < 1)
            return 0;
        // With a prize of 1000, 3 contributors and a minimum of 10, the divisor is 10 and the
        // share 100. With 12 contributors the share is 83, and the remaining 4 coins go to nobody.
        // The divisor is 0 when neither count is above 0 and one of them is 0, hence the check
        // below.
        var divisor = Math.Max(contributors, teamsConfig.MinMemberCountForLeagues);
        return divisor == 0 ? 0 : prize / divisor;
    }

    public override string ToString() =>
        $"TeamRank: {TeamRank}\n TotalTeamPoints: {OverallTeamPoints}\n PreviousTeamTier: {PreviousTeamTier}\n"
        + $"TeamPromotionResults: {TeamPromotionResults}\nContributingPlayerCount: {_contributingPlayerCount}\n"
        + $"TeamPrestige: {TeamPrestige}\nTeamOldLevel: {TeamOldLevel}\nTeamBigCoinPrize: {TeamBigCoinPrize}\n"
        + $"SplitOfTeamBigCoinPrize: {SplitOfTeamBigCoinPrize}\nContributionRank: {ContributionRank}\n"
        + $"ContributionTeamPoints: {ContributionTeamPoints}\nContributionRewards: "
        + string.Concat(ContributionRewards.Select(reward => reward + "\n"));
}
