namespace LexmoorSolitaire;

/// <summary>Keeps one type of notification at the time of a coming event, and drops it when that has passed.</summary>
public abstract class LxTimedNotificationGenerator(ILocalNotificationScheduler scheduler, NotificationType type)
    : ILocalNotificationProvider,
        IDisposable
{
    public abstract void Dispose();

    protected void ScheduleNotification(DateTime time)
    {
        if (time > Time.LocalNow)
            scheduler.AddNotification(type, time);
        else
            scheduler.CancelNotification(type);
    }
}
