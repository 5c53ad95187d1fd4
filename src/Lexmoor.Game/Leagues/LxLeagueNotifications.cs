namespace LexmoorSolitaire;

/// <summary>Reminds the player when a league week starts and when it finishes.</summary>
public sealed class LxLeagueStartFinishGenerator(ILocalNotificationScheduler notificationScheduler)
{
    public void ScheduleNotifications(LxLeagueData leagueData)
    {
        // The scheduler takes local times, and the league's are UTC.
        var finish = LxLeagueNotificationTime.ToLocal(leagueData.FinishDateTime);
        notificationScheduler.CancelNotification(NotificationType.LeagueStart);
        notificationScheduler.AddNotification(NotificationType.LeagueStart, finish);
        notificationScheduler.CancelNotification(NotificationType.LeagueFinish);
        notificationScheduler.AddNotification(NotificationType.LeagueFinish, finish);
    }
}

/// <summary>Pings a player who takes part once a day until the league finishes.</summary>
public sealed class LxLeagueProgressPingGenerator(ILocalNotificationScheduler notificationScheduler)
{
    private const int MaxPings = 6;

    public void ScheduleNotifications(LxLeagueData leagueData)
    {
        var finish = LxLeagueNotificationTime.ToLocal(leagueData.FinishDateTime);
        var now = Time.Provider.GetLocalNow().DateTime;
        for (var day = 1; day <= MaxPings && now.AddDays(day) < finish; day++)
            notificationScheduler.AddNotification(NotificationType.LeaguePingDay1 + (day - 1), now.AddDays(day));
    }
}

internal static class LxLeagueNotificationTime
{
    public static DateTime ToLocal(DateTime utc) =>
        TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), Time.Provider.LocalTimeZone);
}
