namespace LexmoorSolitaire;

/// <summary>The saved announcements.</summary>
public sealed class LxAnnouncementData : ISaveModel;

/// <summary>Keeps the announcements.</summary>
public sealed class LxAnnouncementController(LxPlayerDataController persist, LxAnnouncementData data)
    : LxSaveController<LxAnnouncementData>(persist, data);

/// <summary>Where a live event stands.</summary>
public enum LxLiveEventState
{
    None,
}

/// <summary>A live event that the player takes part in.</summary>
public sealed class LxLiveEvent
{
    public LxLiveEventState State { get; set; }
    public bool IsCompleted { get; set; }
}

/// <summary>Schedules notifications.</summary>
public sealed class LxLocalNotificationsManager
{
    public bool NotificationsEnabledNativeAndClient => false;
}
