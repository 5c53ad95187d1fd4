using Corvane.Basework;

namespace LexmoorSolitaire;

/// <summary>Notifications from the game server.</summary>
public sealed class LxNotificationService : ILxNakamaSocketNotificationDelegate
{
    public void OnReceiveNotification(Lexmoor.Services.ServerNotification notification) { }

    public Task TryFetchNotifications(bool force) => Task.CompletedTask;

    public void ProcessNotificationsForHandler(LxNotificationHandlerType type, bool onlyProcessPassive) { }
}

/// <summary>News and inbox messages.</summary>
public sealed class LxAnnouncementService
{
    public Task TryFetchAnnouncements() => Task.CompletedTask;

    public LxAnnouncement? GetNextAnnouncement() => null;

    public void RemoveAnnouncement(string id) { }
}

/// <summary>The inbox.</summary>
public sealed class LxInboxService
{
    public Task GetAll() => Task.CompletedTask;
}

/// <summary>Scheduled live events.</summary>
public sealed class LxLiveEventsService
{
    public LxMilestoneEventHandler? MilestoneEvent => null;

    public List<LxLiveEventType> GetActiveLiveEventsTypes() => [];

    public Task Init() => Task.CompletedTask;

    public void UpdateLiveEventsFromConfig(string reason) { }

    public bool IsConnected => false;

    public ILxLiveEventHandler? GetActiveLiveEventHandler(LxLiveEventType type) => null;

    public LxCollectionEventHandler? CollectionEvent => null;
    public ILxLiveEventHandler? RollingSkus6Event => null;
    public LxThreeSkuEventHandler? ThreeSkuEvent => null;

    public void TryStartEvents() { }
}

/// <summary>The running milestone event.</summary>
public sealed class LxMilestoneEventHandler : LxBaseLiveEventHandler
{
    public LxMilestoneEventConfig? Config => null;

    public TimeSpan RemainingTime => TimeSpan.Zero;

    public int GetScore() => 0;

    public bool IsRewardClaimed(int index) => false;

    public void AddScore(int amount) { }

    public int GetPreviousScore() => 0;
}

/// <summary>The running collection event.</summary>
public sealed class LxCollectionEventHandler : LxBaseLiveEventHandler
{
    public bool IsFtueGiftBoxFilled => false;
    public bool IsFtueGiftBoxOpened => false;

    public int GetGiftBoxesAvailable() => 0;

    public bool IsActive => false;

    public LxGameCollectionModel CreateGameCollectionModel() => new("", new());

    public void SubmitGameFinished(LxGameCollectionModel collectionModel) { }

    public int GetTokensPending() => 0;

    public int GetTokensRequired() => 0;

    public int GetTokensCollected() => 0;

    public void CollectTokensPending() { }
}

/// <summary>The kinds of server notification.</summary>
public enum LxNotificationHandlerType
{
    InboxItem = 101,
}

/// <summary>Runs one live event.</summary>
public interface ILxLiveEventHandler
{
    bool IsActive => false;
    bool IsEnded() => false;
    bool HasRewardsToClaim() => false;
    LxLiveEvent Event { get; }
    bool IsAvailable();
    bool ShouldShowCTA();
    bool IsComplete();
    void EnrollIntoEvent();
}

/// <summary>What the handlers of all live events share.</summary>
public abstract class LxBaseLiveEventHandler : ILxLiveEventHandler
{
    public LxLiveEvent Event { get; } = new();
    public int NumRewardsToClaim => 0;

    public bool IsAvailable() => false;

    public bool ShouldShowCTA() => false;

    public bool IsComplete() => false;

    public bool IsEnded() => false;

    public bool HasRewardsToClaim() => false;

    public void EnrollIntoEvent() { }
}

/// <summary>Decides whether a live event can open.</summary>
public static class LxLiveEventHandlerExtension
{
    public static (bool ShowOffline, bool EnrolledNow) TryOpenLiveEventDialog(
        this ILxLiveEventHandler handler,
        LxLiveEventsService service
    ) => (true, false);
}

/// <summary>A live event's home button that shows no progress.</summary>
public abstract class IdleEventButton(LxLiveEventType type) : LxHomeButtonLiveEvent(Art.Star, Tone.Plum)
{
    public override LxLiveEventType EventType => type;
    public LxHomeButtonNotificationCounterComponent NotificationComponent { get; } = new(new Node(), new Label());

    public Task AnimateProgress(int oldValue, int newValue, int totalRequired, bool force) => Task.CompletedTask;
}

/// <summary>The home button of the milestone event.</summary>
public sealed class LxHomeButtonMilestoneEventWidget() : IdleEventButton(LxLiveEventType.Milestone);

/// <summary>The inbox screen.</summary>
public sealed class LxInboxDialog : VtPanel
{
    public LxInboxDialog() => Kit.Layout(this, new Node());
}

/// <summary>Shows the inbox.</summary>
public sealed class LxStateInboxMessages : IdleScreenState;

/// <summary>The panel of a piece of news.</summary>
public sealed class LxBasicAnnouncementV1Dialog;

/// <summary>Shows a piece of news.</summary>
public sealed class LxStateViewAnnouncementDialog<T> : IdleDialogState
{
    public void OnWillStart(UILayerableId dialogId, LxAnnouncement announcement) { }
}

/// <summary>The milestone event.</summary>
public sealed class LxStateHomeMilestoneEventDialog : IdleDialogState
{
    public readonly record struct EnterPayload(bool ShowIntroAnimation);

    public readonly record struct ExitPayload(bool SelectedLevelPlay, CardBackId? CardBackIdForFTUE);
}

/// <summary>The last rewards of a milestone event.</summary>
public sealed class LxStateHomeMilestoneEventFinishedDialog : IdleDialogState;
