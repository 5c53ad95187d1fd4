using Corvane.Basework;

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

/// <summary>Device notifications.</summary>
public sealed class LxLocalNotificationsManager
{
    public LxLocalNotificationsManager(
        LxConfigManager configs,
        LxAppSettingsSaveController settings,
        LxMetagameController metagame,
        LxInventorySaveController inventory
    ) { }

    public bool NotificationsEnabledNativeAndClient => false;

    public void AppLostFocus() { }

    public void RescheduleNotifications() { }

    public void CancelAll() { }

    public void Dispose() { }
}

/// <summary>Scheduled content.</summary>
public sealed class LxAlmanacService
{
    public LxAlmanacService(BaseworkApp app) { }

    public void Refresh() { }

    public Task WaitForReady() => Task.CompletedTask;
}

/// <summary>Notifications from the game server.</summary>
public sealed class LxNotificationService : ILxNakamaSocketNotificationDelegate
{
    public void OnReceiveNotification(Lexmoor.Services.ServerNotification notification) { }

    public Task TryFetchNotifications(bool force) => Task.CompletedTask;
}

/// <summary>News and inbox messages.</summary>
public sealed class LxAnnouncementService
{
    public Task TryFetchAnnouncements() => Task.CompletedTask;
}

/// <summary>The inbox.</summary>
public sealed class LxInboxService;

/// <summary>Scheduled live events.</summary>
public sealed class LxLiveEventsService
{
    public LxMilestoneEventHandler? MilestoneEvent => null;

    public List<LxLiveEventType> GetActiveLiveEventsTypes() => [];

    public Task Init() => Task.CompletedTask;

    public void UpdateLiveEventsFromConfig(string reason) { }

    public bool IsConnected => false;

    public object? GetActiveLiveEventHandler(LxLiveEventType type) => null;
}

/// <summary>The running milestone event.</summary>
public sealed class LxMilestoneEventHandler
{
    public LxMilestoneEventConfig? Config => null;

    public TimeSpan RemainingTime => TimeSpan.Zero;

    public int GetScore() => 0;

    public bool IsRewardClaimed(int index) => false;

    public void AddScore(int amount) { }
}

/// <summary>The running collection event.</summary>
public sealed class LxCollectionEventHandler
{
    public bool IsActive => false;

    public LxGameCollectionModel CreateGameCollectionModel() => new("", new());

    public void SubmitGameFinished(LxGameCollectionModel collectionModel) { }
}
