namespace LexmoorSolitaire;

/// <summary>Keeps the local time at which each type of notification is wanted.</summary>
public interface ILocalNotificationScheduler
{
    void AddNotification(NotificationType type, DateTime time);
    void CancelNotification(NotificationType type);
    void AppLostFocus();
}
