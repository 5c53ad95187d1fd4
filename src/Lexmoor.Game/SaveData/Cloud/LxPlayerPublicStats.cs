namespace LexmoorSolitaire;

/// <summary>The stats that other players see. The members' names are the names on the server.</summary>
public enum LxPlayerPublicStats
{
    brilliance,
    level,
    teamJoinDate,
    teamChestsOpened,

    /// <summary>Set by the server alone.</summary>
    soloTier,
    lastActiveUnix,
    playerTeamPointsWeekly,
    playerTeamPointsWeeklyExpireUnixTimestamp,
    playerTeamPointsTotal,
    avatarId,
    currentWeekLevelExpiration,
    levelsCompletedCurrentWeek,
    levelsCompletedLastWeek,
}
