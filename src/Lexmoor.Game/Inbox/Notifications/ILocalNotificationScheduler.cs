namespace LexmoorSolitaire;

/// <summary>Keeps the local time at which each type of notification is wanted.</summary>
public interface ILocalNotificationScheduler
{
    void AddNotification(NotificationType type, DateTime time);
    void CancelNotification(NotificationType type);
    void AppLostFocus();
}

/// <summary>Watches one feature and tells the scheduler when to remind the player of it.</summary>
public interface ILocalNotificationProvider;

/// <summary>A provider whose reminder counts from the moment that the player leaves.</summary>
public interface IAppLostFocusLocalNotificationProvider : ILocalNotificationProvider
{
    void AppLostFocus();
}
