namespace LexmoorSolitaire;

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
