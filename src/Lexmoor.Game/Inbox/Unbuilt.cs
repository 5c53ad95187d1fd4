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

/// <summary>The kinds of server notification.</summary>
public enum LxNotificationHandlerType
{
    InboxItem = 101,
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
