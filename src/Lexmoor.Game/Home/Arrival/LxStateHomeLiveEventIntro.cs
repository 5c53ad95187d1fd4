/*
 * Welcomes the player to at most one live event per visit, then moves on to the user input state.
 * OnStart leaves at once when TryDisplayLiveEventPopup returns false. A true result means
 * WelcomeAsync is already running, and it picks the next state itself once the dialog has been
 * answered.
 */
namespace LexmoorSolitaire;

/// <summary>Opens the welcome of the first live event that asks for attention, then hands over to the player.</summary>
public sealed class LxStateHomeLiveEventIntro : LxStateHomeGroup
{
    protected override void OnStart(VtState? previous)
    {
        if (!TryDisplayLiveEventPopup())
            ExitToHomeUserInputState(allowTutorialCheck: true);
    }

    /// <summary>Opens a live event's welcome, and then plays on if it asked for a level, or else hands home over.</summary>
    private async Task WelcomeAsync(VtState dialog, object? enterPayload = null)
    {
        var answer = await PushModalAsync(dialog, enterPayload);
        // A missing answer or one of another type matches neither pattern and counts as no. A yes
        // is passed on whole, so the input state receives the dialog's own payload.
        var wantsToPlay =
            answer
            is LxStateHomeMilestoneEventDialog.ExitPayload { SelectedLevelPlay: true }
                or LxStateHomeCollectionsWelcomeDialog.ExitPayload { PlayPuzzleRequested: true };
        if (wantsToPlay)
            StartWithPayload<LxStateHomeUserInput>(answer);
        else
            ExitToHomeUserInputState(allowTutorialCheck: true);
    }

    /// <summary>
    /// Types are tried in the order of their enum values and the search stops at the first match.
    /// Without a live events service each lookup gives null, and so does the search.
    /// </summary>
    private static ILxLiveEventHandler? FindFirstAvailableLiveEvent() =>
        Enum.GetValues<LxLiveEventType>()
            .Where(type => type != LxLiveEventType.None)
            .Select(type => App.LiveEventsService?.GetActiveLiveEventHandler(type))
            .FirstOrDefault(handler => handler is not null && handler.IsAvailable() && handler.ShouldShowCTA());

    private bool TryDisplayLiveEventPopup()
    {
        if (
            !LxGameFeature.LiveEvents.IsEnabled()
            || !App.InternetConnectivityService.Connected()
            || FindFirstAvailableLiveEvent() is not { } handler
        )
            return false;

        // Enrolment and the button update stand even if the event's type has no welcome dialog and
        // the method ends up returning false.
        handler.EnrollIntoEvent();
        if (View.LiveEventButtonsManager.UpdateLiveEventButton(handler) is { } button)
            WatchButton(button, handler.Event.UtcEndAt);
        return TryPushLiveEventModal(handler);
    }

    private bool TryPushLiveEventModal(ILxLiveEventHandler handler)
    {
        switch (handler.Event.Type)
        {
            case LxLiveEventType.Collection:
                WelcomeAsync(Get<LxStateHomeCollectionsWelcomeDialog>()).Forget();
                return true;
            case LxLiveEventType.Milestone:
                WelcomeAsync(
                        Get<LxStateHomeMilestoneEventDialog>(),
                        new LxStateHomeMilestoneEventDialog.EnterPayload(ShowIntroAnimation: true)
                    )
                    .Forget();
                return true;
            default:
                return false;
        }
    }
}
