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
