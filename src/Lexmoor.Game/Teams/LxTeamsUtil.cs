/*
 * Turns raw team values such as names, clock times, scores and roles into the text that is shown
 * or the role that is asked for. It holds no changing state, but the time-based methods read the
 * clock on each call, so the same argument can give another answer later. The confirmation dialogs
 * pass player names through Literal before placing them in marked-up text, and step roles up or
 * down here before calling the server.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace LexmoorSolitaire;

/// <summary>The small texts and rules that the team screens share.</summary>
public static partial class LxTeamsUtil
{
    public const int ActiveWithinSeconds = 900;

    [GeneratedRegex(@"[^a-zA-Z0-9 .,!?<>@#$%^&*()\[\]{}/\\=+-]+")]
    private static partial Regex NotAllowedInName { get; }

    [GeneratedRegex("[a-zA-Z0-9]")]
    private static partial Regex NameCharacter { get; }

    private static long NowUnix => Time.Provider.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>
    /// Only the start is trimmed: a space is an allowed character, so one at the end stays.
    /// </summary>
    public static string CleanTeamNameOrMotto(string value) => NotAllowedInName.Replace(value.TrimStart(), "");

    /// <summary>
    /// Only ASCII letters and digits count towards the minimum, so "A-1!" counts as 2.
    /// </summary>
    public static bool TeamNameIsLongEnough(string teamName, int minCharacterCount) =>
        NameCharacter.Count(teamName) >= minCharacterCount;

    /// <summary>Shows what a player wrote exactly as written: no tag of theirs is read as markup.</summary>
    public static string Literal(string? text) =>
        string.IsNullOrEmpty(text) ? "" : text.Replace("<", "<noparse><</noparse>", StringComparison.Ordinal);

    public static string ChatTimestampFromDateTime(DateTime dateTime)
    {
        // Only a local time is converted; one of unspecified kind is taken as UTC already.
        var elapsed = Time.UtcNow - (dateTime.Kind == DateTimeKind.Local ? dateTime.ToUniversalTime() : dateTime);
        if (elapsed < TimeSpan.FromMinutes(15))
            return "Just Now";
        if (elapsed < TimeSpan.FromHours(1))
            return $"{(int)elapsed.TotalMinutes}m ago";
        if (elapsed < TimeSpan.FromDays(1))
            return $"{(int)elapsed.TotalHours}h {elapsed.Minutes}m ago";
        return $"{(int)elapsed.TotalDays}d {elapsed.Hours}h ago";
    }

    public static string GiftTimeRemainingString(long giftEndTimeSec)
    {
        var remaining = giftEndTimeSec - NowUnix;
        var (hours, seconds) = (remaining / 3600, remaining % 60);
        // Takes the whole hours back out of the total minutes: 3725 seconds gives 62 - 60 = 2, so
        // the text is "1h 2m". Seconds show only under an hour, as in "2m 5s" for 125.
        var minutes = remaining / 60 - hours * 60;
        var parts = new List<string>(3);
        if (remaining >= 3600)
            parts.Add($"{hours}h");
        if (minutes > 0)
            parts.Add($"{minutes}m");
        if (hours == 0)
            parts.Add($"{seconds}s");
        return string.Join(' ', parts);
    }

    public static string FormatTeamStat(long value) =>
        value switch
        {
            < 1_000_000 => value.ToString("N0", CultureInfo.CurrentCulture),
            < 1_000_000_000 => (value / 1_000_000.0).ToString("N1", CultureInfo.CurrentCulture) + "M",
            _ => (value / 1_000_000_000.0).ToString("N1", CultureInfo.CurrentCulture) + "B",
        };

    public static bool PlayerIsActive(long lastActiveUnix) => NowUnix - lastActiveUnix < ActiveWithinSeconds;

    public static string FormatPlayerLastActiveSinceNow(long lastActiveUnix)
    {
        var since = NowUnix - lastActiveUnix;
        if (since < ActiveWithinSeconds)
            return "<color=#0b6411>Active</color>";
        // The year arm must stand before the last one, which would otherwise answer 52 weeks or
        // more. Division drops the remainder, so 7,199 seconds is "1 hour" and 7,200 is "2 hours";
        // minutes start at 15, so they need no singular.
        var (count, unit) = since switch
        {
            < 3_600 => ((since / 60).ToString(CultureInfo.InvariantCulture), "minutes"),
            < 86_400 => ((since / 3_600).ToString(CultureInfo.InvariantCulture), since < 7_200 ? "hour" : "hours"),
            < 604_800 => ((since / 86_400).ToString(CultureInfo.InvariantCulture), since < 172_800 ? "day" : "days"),
            >= 31_536_000 => ("more than a year", ""),
            _ => ((since / 604_800).ToString(CultureInfo.InvariantCulture), since < 1_209_600 ? "week" : "weeks"),
        };
        return $"<color=#D56262>Idle</color> {count} {unit}";
    }

    public static string LocalizedRoleForUserState(LxTeamUserState state) =>
        state switch
        {
            LxTeamUserState.Leader => "<sprite name=CrownGold> Leader",
            LxTeamUserState.CoLeader => "<sprite name=CrownSilver> Co-Leader",
            LxTeamUserState.Member => "Member",
            _ => "",
        };

    /// <summary>
    /// Relies on the enum giving Leader, CoLeader and Member consecutive rising values, so that one
    /// less is one rank higher; a Leader comes back unchanged.
    /// </summary>
    public static LxTeamUserState GetPromotedUserState(LxTeamUserState state) =>
        state is LxTeamUserState.CoLeader or LxTeamUserState.Member ? state - 1 : state;

    public static LxTeamUserState GetDemotedUserState(LxTeamUserState state) =>
        state is LxTeamUserState.Leader or LxTeamUserState.CoLeader ? state + 1 : state;
}
