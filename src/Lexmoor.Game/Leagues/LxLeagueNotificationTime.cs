/*
 * Converts league times from UTC to local time for notifications.
 */
namespace LexmoorSolitaire;

internal static class LxLeagueNotificationTime
{
    /// <summary>
    /// Marked as UTC first, because ConvertTimeFromUtc throws on a Local kind.
    /// </summary>
    public static DateTime ToLocal(DateTime utc) =>
        TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), Time.Provider.LocalTimeZone);
}
