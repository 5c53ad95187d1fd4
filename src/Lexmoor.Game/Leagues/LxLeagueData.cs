using System.Text;

namespace LexmoorSolitaire;

/// <summary>One league week as the screens see it: the player's standing, the solo table and the team's, if any.</summary>
public sealed record LxLeagueData(
    LxLeaguePlayerStatus PlayerStatus,
    DateTime StartDateTime,
    DateTime FinishDateTime,
    int TallyingDurationSeconds,
    int JoinTooLateCutoffSeconds,
    LxLeaderboardData LeaderboardData,
    LxLeaderboardData? TeamLeaderboardData,
    LxLeagueRankRewardData[]? RankRewards,
    LxLeagueResults PastResults
)
{
    public bool IsParticipating => PlayerStatus == LxLeaguePlayerStatus.Participating;

    /// <summary>The player has a place in this week's table, or its results still wait.</summary>
    public bool HasJoined => PlayerStatus is LxLeaguePlayerStatus.Participating or LxLeaguePlayerStatus.RewardsPending;

    /// <summary>On the device's clock, as the team board's end is.</summary>
    public bool IsTeamLeagueActive() =>
        TeamLeaderboardData is { CohortID: not null } team
        && team.EventEndUnix > new DateTimeOffset(Time.UtcNow).ToUnixTimeSeconds();

    // A refresh that changes only the team table, the rewards or the windows is no change to the screens.
    public bool Equals(LxLeagueData? other) =>
        other is not null
        && (PlayerStatus, StartDateTime, FinishDateTime, PastResults)
            == (other.PlayerStatus, other.StartDateTime, other.FinishDateTime, other.PastResults)
        && LeaderboardData.Equals(other.LeaderboardData);

    public override int GetHashCode() => HashCode.Combine(PlayerStatus, StartDateTime, FinishDateTime, PastResults);

    public override string ToString()
    {
        var text = new StringBuilder()
            .AppendLine($"{PlayerStatus} in {LeaderboardData.BucketType} league:")
            .AppendLine(
                $"Promotion/Demotion ranks: {LeaderboardData.PromotionThreshold}/{LeaderboardData.DemotionThreshold}"
            )
            .AppendLine("Rewards:");
        if (RankRewards is null)
            text.AppendLine("Unavailable!");
        else
            foreach (var reward in RankRewards)
                text.AppendLine(reward.ToString());
        return text.ToString();
    }
}
