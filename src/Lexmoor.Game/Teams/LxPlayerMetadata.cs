/*
 * Turns an account's public stats into typed properties. The constructor parses them once into a
 * dictionary keyed by LxPlayerPublicStats, and the properties look their value up there through
 * GetStatValue on every read. A missing stat gives a default and a warning in the log, not an
 * exception. PortraitId checks for the key first, so an account without an avatar id causes no
 * warning there.
 */
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>The public stats of a player, read from their account as the server hands it out.</summary>
public sealed class LxPlayerMetadata
{
    private readonly Dictionary<LxPlayerPublicStats, Stat> _stats;

    public LxPlayerMetadata(UserAccount user) => _stats = GetPublicStatsForUser(user);

    public long Brilliance => GetStatValue(LxPlayerPublicStats.brilliance, _stats, 0);
    public long Level => GetStatValue(LxPlayerPublicStats.level, _stats, 0);
    public long TeamJoinDate => GetStatValue(LxPlayerPublicStats.teamJoinDate, _stats, 0);
    public long TeamChestsOpened => GetStatValue(LxPlayerPublicStats.teamChestsOpened, _stats, 0);
    public long SoloTier => GetStatValue(LxPlayerPublicStats.soloTier, _stats, 0);
    public long LastActiveUnix => GetStatValue(LxPlayerPublicStats.lastActiveUnix, _stats, 0);

    public long PlayerTeamPointsWeekly => GetStatValue(LxPlayerPublicStats.playerTeamPointsWeekly, _stats, 0);
    /// <summary>
    /// A missing expiration reads as 0, which is long past, so GetActivePlayerTeamPoints then gives
    /// 0 whatever the weekly points say.
    /// </summary>
    public long PlayerTeamPointsExpiration =>
        GetStatValue(LxPlayerPublicStats.playerTeamPointsWeeklyExpireUnixTimestamp, _stats, 0);
    public long PlayerTeamPointsTotal => GetStatValue(LxPlayerPublicStats.playerTeamPointsTotal, _stats, 0);

    /// <summary>
    /// Falls back to -1 and not 0, because PortraitId takes 0 as a chosen avatar.
    /// </summary>
    public int PlayerAvatarId => (int)GetStatValue(LxPlayerPublicStats.avatarId, _stats, -1);
    public long LevelsCompletedCurrentWeek => GetStatValue(LxPlayerPublicStats.levelsCompletedCurrentWeek, _stats, 0);
    public long LevelsCompletedLastWeek => GetStatValue(LxPlayerPublicStats.levelsCompletedLastWeek, _stats, 0);

    public static Dictionary<LxPlayerPublicStats, Stat> GetPublicStatsForUser(UserAccount user)
    {
        var stats = new Dictionary<LxPlayerPublicStats, Stat>();
        Dictionary<string, Stat> read;
        try
        {
            read = user.ReadPublicStats();
        }
        catch (System.Text.Json.JsonException)
        {
            // Unreadable JSON counts as no stats, so one bad account does not stop a whole team
            // from being ranked; other exceptions still reach the caller.
            return stats;
        }
        // Names the enum does not know are skipped. TryParse also trims spaces, so " level" would
        // parse, but the comparison with ToString, which gives "level", drops it.
        foreach (var (name, stat) in read)
            if (Enum.TryParse<LxPlayerPublicStats>(name, ignoreCase: false, out var key) && key.ToString() == name)
                stats[key] = stat;
        return stats;
    }

    public static long GetStatValue(
        LxPlayerPublicStats stat,
        IReadOnlyDictionary<LxPlayerPublicStats, Stat>? stats,
        long defaultValue
    )
    {
        // A stored 0 is returned as found; only a missing stat or a null dictionary goes on to the
        // warning.
        if (stats?.GetValueOrDefault(stat) is { } found)
            return found.Value;
        VtDebug.Warn("Failed to read player stat " + stat);
        return defaultValue;
    }

    /// <summary>The weekly points while their week lasts, else none.</summary>
    public long GetActivePlayerTeamPoints() =>
        PlayerTeamPointsExpiration < Time.Provider.GetUtcNow().ToUnixTimeSeconds() ? 0 : PlayerTeamPointsWeekly;

    /// <summary>
    /// Without the stat this is the start of 1970 in UTC, so the week reads as over.
    /// </summary>
    public DateTime GetCurrentWeekLevelExpiration() =>
        DateTime.UnixEpoch.AddSeconds(GetStatValue(LxPlayerPublicStats.currentWeekLevelExpiration, _stats, 0));

    /// <summary>The portrait to show: the one the player chose, else the account's.</summary>
    /// <remarks>An avatar id of -1 in the public stats means none was chosen: the account's value stands then.</remarks>
    public int PortraitId(UserAccount user) =>
        _stats.ContainsKey(LxPlayerPublicStats.avatarId) && PlayerAvatarId is var chosen and not -1
            ? chosen
            : LxNakamaProfileAvatar.Decode(user.AvatarUrl).AvatarId;
}
