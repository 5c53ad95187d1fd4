namespace LexmoorSolitaire.Tests;

/// <summary>Keeps the last time set for each kind of notification.</summary>
public sealed class RecordingNotifications : ILocalNotificationScheduler
{
    public Dictionary<NotificationType, DateTime> Times { get; } = [];

    public void AddNotification(NotificationType type, DateTime time) => Times[type] = time;

    public void CancelNotification(NotificationType type) => Times.Remove(type);

    public void AppLostFocus() { }
}
