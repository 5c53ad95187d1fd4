namespace LexmoorSolitaire;

/// <summary>Decides, before a screen opens a live event's dialog, whether it can and whether this enrols the player.</summary>
public static class LxLiveEventHandlerExtension
{
    /// <returns>Whether to show the offline notice instead, and whether the player was enrolled just now.</returns>
    public static (bool ShowOffline, bool EnrolledNow) TryOpenLiveEventDialog(
        this ILxLiveEventHandler handler,
        LxLiveEventsService liveEventsService
    )
    {
        if (!handler.IsAvailableOffline() && !liveEventsService.IsServiceConnected())
            return (true, false);
        if (handler.ShouldShowCTA())
        {
            handler.EnrollIntoEvent();
            return (false, true);
        }
        return (!handler.IsActive() && !handler.IsEnded() && !handler.IsComplete(), false);
    }
}
