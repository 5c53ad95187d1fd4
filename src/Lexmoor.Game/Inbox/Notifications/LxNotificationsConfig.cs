using System.Diagnostics.CodeAnalysis;

namespace LexmoorSolitaire;

/// <summary>The texts of local notifications and the hours in which they may arrive.</summary>
public sealed class LxNotificationsConfig
{
    private Dictionary<NotificationType, NotificationData> _notificationTypes = [];

    public int LevelForPermissionRequest { get; init; }

    /// <summary>The daily delivery window opens this many minutes after local midnight.</summary>
    public int LocalTimeStartMins { get; init; }
    public int LocalTimeFinishMins { get; init; }
    public int DelayBeforeFirstSeconds { get; set; }
    public int DelayBetweenNotificationsMins { get; init; }
    public NotificationData[] Notifications { get; init; } = [];

    public void Init()
    {
        if (Array.Find(Notifications, notification => notification.Messages.Length == 0) is { } mute)
            throw new InvalidDataException($"The notification {mute.Type} has no message.");
        _notificationTypes = Notifications.ToDictionary(notification => notification.Type);
    }

    public bool TryGetNotification(NotificationType type, [NotNullWhen(true)] out NotificationData? data) =>
        _notificationTypes.TryGetValue(type, out data);

    public void OverrideInitialDelay(int seconds) => DelayBeforeFirstSeconds = seconds;
}
