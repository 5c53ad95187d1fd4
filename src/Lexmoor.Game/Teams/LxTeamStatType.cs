using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>The stats of a team, by the names they are stored under.</summary>
public enum LxTeamStatType
{
    Xp,
    Level,
    TeamPointsGlobal,
    TeamPointsWeekly,
    TeamPointsWeeklyExpireUnixTimestamp,
    TeamChestsOpened,
    TeamLeaderboardTier,
}
