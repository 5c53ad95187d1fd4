/*
 * Gives the keys by which team stats are looked up in dictionaries, so a name changed here makes
 * those lookups miss.
 */
using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>The names under which the server keeps team stats.</summary>
public static class LxTeamStatTypeNames
{
    /// <summary>
    /// TeamLeaderboardTier takes the fallback arm, as would a new member without its own.
    /// </summary>
    public static string StoredName(this LxTeamStatType type) =>
        type switch
        {
            LxTeamStatType.Xp => "xp",
            LxTeamStatType.Level => "level",
            LxTeamStatType.TeamPointsGlobal => "teamPointsGlobal",
            LxTeamStatType.TeamPointsWeekly => "teamPointsWeekly",
            LxTeamStatType.TeamPointsWeeklyExpireUnixTimestamp => "teamPointsWeeklyExpireUnixTimestamp",
            LxTeamStatType.TeamChestsOpened => "teamChestsOpened",
            _ => "teamTier",
        };
}
