namespace LexmoorSolitaire;

/// <summary>Explains the collection event.</summary>
public sealed class LxStateHomeCollectionsHelpDialog : VtState
{
    protected override void OnStart(VtState? previous) => PopModal();
}

/// <summary>The home button of the card backs.</summary>
public sealed class LxCardBacksWidget() : LxHomeButtonWidget(Art.CardBack, Tone.Plum)
{
    public void Show(bool online) { }

    public void UpdateConnectedState(bool connected) { }
}

/// <summary>The card backs on offer.</summary>
public sealed class LxStateHomeCardBacksDialog : IdleDialogState;

/// <summary>The collection event.</summary>
public sealed class LxStateHomeCollectionsEventDialog : IdleDialogState;

/// <summary>Introduces the collection event.</summary>
public sealed class LxStateHomeCollectionsWelcomeDialog : IdleDialogState
{
    public sealed record ExitPayload(bool PlayPuzzleRequested);
}

/// <summary>A live event's home button that shows no progress.</summary>
public abstract class IdleEventButton(LxLiveEventType type) : LxHomeButtonLiveEvent(Art.Star, Tone.Plum)
{
    public override LxLiveEventType EventType => type;
    public LxHomeButtonNotificationCounterComponent NotificationComponent { get; } = new(new Node(), new Label());

    public Task AnimateProgress(int oldValue, int newValue, int totalRequired, bool force) => Task.CompletedTask;
}

/// <summary>The home button of the collection event.</summary>
public sealed class LxHomeButtonCollectionEventWidget() : IdleEventButton(LxLiveEventType.Collection);

/// <summary>The profile's page of collections.</summary>
public sealed class LxStateProfileCollectionsTab : LxStateHomeProfileDialogTab
{
    protected override void OnStart(VtState? previous) => StartNextState<LxStateProfileStatsTab>();
}
