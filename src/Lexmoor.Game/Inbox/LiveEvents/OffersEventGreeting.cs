namespace LexmoorSolitaire;

/// <summary>Presents an offers event that asks to be shown, and enrols the player in it.</summary>
internal abstract class OffersEventGreeting<TDialog> : ILxHomeGreeting
    where TDialog : VtState, new()
{
    public abstract int Order { get; }

    /// <summary>The event that this greeting presents, among the live events that are running.</summary>
    protected abstract ILxLiveEventHandler? HandlerIn(LxLiveEventsService events);

    public IEnumerable<VtState> TakeDue(LxApp app, VtState home)
    {
        if (
            !LxGameFeature.LiveEvents.IsEnabled()
            || app.LiveEventsService is not { } events
            || HandlerIn(events) is not { } handler
            || !handler.ShouldShowCTA()
        )
            return [];
        handler.EnrollIntoEvent();
        return [home.Get<TDialog>()];
    }
}
