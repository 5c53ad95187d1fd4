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

/// <summary>One table of a league: the solo cohort, or the teams of a team tournament.</summary>
public sealed record LxLeaderboardData(
    string PlayerId,
    LxLeagueBucketType BucketType,
    int PromotionThreshold,
    int DemotionThreshold,
    LxLeaderboardPlayerData[]? PlayersData,
    LxLeaderboardPlayerData[]? TeamContributorsPlayersData,
    int NumPlayers,
    string? CohortID,
    int LeagueTier,
    bool RewardsAvailable,
    bool CanRoll,
    Dictionary<int, int>? PrestigeRewards,
    long EventEndUnix,
    int LastFetchedRank,
    DateTime TimeUpdatedUtc
)
{
    private static readonly LxLeaderboardPlayerData Nobody = new(null!, null!, 0, 0, 0, 0, 0);

    public LxLeaderboardPlayerData GetPlayer() => GetPlayer(PlayerId);

    /// <summary>The row of the player, or a row of nothing (no id) when they are not in the table.</summary>
    public LxLeaderboardPlayerData GetPlayer(string playerId) =>
        PlayersData?.FirstOrDefault(row => string.Equals(row.PlayerId, playerId, StringComparison.Ordinal)) ?? Nobody;

    /// <summary>The tier that the player's team holds, as its stats say, else the board's.</summary>
    public int GetTeamLeagueTier() =>
        LxApp.Instance.TeamsService?.PlayerTeamMetadata?.TeamLeaderboardTier ?? LeagueTier;

    public bool Equals(LxLeaderboardData? other) =>
        other is not null
        && (PlayerId, BucketType, TimeUpdatedUtc) == (other.PlayerId, other.BucketType, other.TimeUpdatedUtc)
        && ArrayEquals(PlayersData, other.PlayersData)
        && ArrayEquals(TeamContributorsPlayersData, other.TeamContributorsPlayersData);

    public override int GetHashCode() => HashCode.Combine(PlayerId, BucketType, TimeUpdatedUtc);

    public override string ToString()
    {
        var text = new StringBuilder().AppendLine($"{BucketType} league leaderboard:");
        if (PlayersData is null)
            text.AppendLine("Unavailable!");
        else
            foreach (var row in PlayersData)
                text.AppendLine(row.ToString());
        return text.Append(TimeUpdatedUtc.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToString();
    }

    private static bool ArrayEquals(LxLeaderboardPlayerData[]? a, LxLeaderboardPlayerData[]? b) =>
        a is null || b is null ? a is null && b is null : a.SequenceEqual(b);
}

/// <summary>One row of a table: a player, a bot or a team.</summary>
/// <param name="PlayerId">A bot's is its place among the bots, such as "0".</param>
public sealed record LxLeaderboardPlayerData(
    string PlayerId,
    string DisplayName,
    int AvatarId,
    int CurrentScore,
    int CurrentRank,
    int TeamXp,
    int TeamLevel
) : IComparable<LxLeaderboardPlayerData>
{
    /// <summary>A free place of a table.</summary>
    public static LxLeaderboardPlayerData Empty { get; } = new(null!, null!, 0, 0, 0, 0, 0);

    public bool IsEmpty => PlayerId is null && DisplayName is null && CurrentScore == 0 && CurrentRank == 0;

    public int CompareTo(LxLeaderboardPlayerData? other) => CurrentScore.CompareTo(other?.CurrentScore ?? 0);

    public bool Equals(LxLeaderboardPlayerData? other) =>
        other is not null
        && (PlayerId, CurrentScore, CurrentRank) == (other.PlayerId, other.CurrentScore, other.CurrentRank);

    public override int GetHashCode() => HashCode.Combine(PlayerId, CurrentScore, CurrentRank);

    public override string ToString() =>
        $"{(DisplayName is null ? "[null]" : "[REDACTED]")}: {CurrentRank} - {CurrentScore}";
}

/// <summary>The rewards of every solo bucket, with the team's bonus applied.</summary>
public sealed record LxLeaguesDetailsData(LxLeagueBucketRewardData[] BucketRewards)
{
    public LxLeagueBucketRewardData GetBucketRewards(LxLeagueBucketType bucket) =>
        Array.Find(BucketRewards, rewards => rewards.BucketType == bucket)
        ?? throw new ArgumentException($"No rewards available for bucket {bucket}.");

    public bool Equals(LxLeaguesDetailsData? other) =>
        other is not null && BucketRewards.SequenceEqual(other.BucketRewards);

    public override int GetHashCode() => BucketRewards.Length;
}

/// <summary>A score and the second of the week at which it was reached; earlier ranks higher at an equal score.</summary>
public readonly record struct LxScoreTimestamp(int Score, int Timestamp) : IComparable<LxScoreTimestamp>
{
    /// <summary>Best first.</summary>
    public int CompareTo(LxScoreTimestamp other) =>
        Score != other.Score ? other.Score.CompareTo(Score) : Timestamp.CompareTo(other.Timestamp);
}

/// <summary>Where a team goes after a tournament.</summary>
public enum TeamPromotionResults
{
    Demote = -1,
    Maintain = 0,
    Promote = 1,
}
