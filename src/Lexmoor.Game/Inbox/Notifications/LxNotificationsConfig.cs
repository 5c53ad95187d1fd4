using System.Diagnostics.CodeAnalysis;

namespace LexmoorSolitaire;

/// <summary>What a local notification reminds the player of.</summary>
public enum NotificationType
{
    None = 0,
    Lives = 1,
    DailyGift = 2,
    DailyLoginBonus = 3,
    LeagueStart = 100,
    LeagueFinish = 101,
    LeaguePingDay1 = 102,
    LeaguePingDay2 = 103,
    LeaguePingDay3 = 104,
    LeaguePingDay4 = 105,
    LeaguePingDay5 = 106,
    LeaguePingDay6 = 107,
    DevTest = 108,
    WelcomeBack = 109,
}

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

/// <summary>The wording and timing of one type of notification.</summary>
public sealed class NotificationData
{
    public NotificationType Type { get; init; }
    public string Title { get; init; } = "";

    /// <summary>One is chosen at random each time.</summary>
    public string[] Messages { get; init; } = [];

    /// <summary>When above 0, delivery moves to this many minutes after local midnight.</summary>
    public int LocalTimeOverrideMins { get; init; }
    public int TimeOffsetMins { get; init; }
}
