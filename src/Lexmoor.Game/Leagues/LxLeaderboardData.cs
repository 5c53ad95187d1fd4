using System.Text;

namespace LexmoorSolitaire;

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
