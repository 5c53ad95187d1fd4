/*
 * Hosts due home steps with the live event, video and profile buttons hooked, or goes straight on
 * to the state in its payload when no step runs. Dialogs pushed as modals come back through
 * OnModalClosed, which checks for steps again. The milestone event and the profile start a state
 * in place of the check instead.
 */
namespace LexmoorSolitaire;

/// <summary>Runs the steps that are due whenever the home screen is about to be handed to the player.</summary>
public sealed class LxStateTutorialHomeInputCheck : HomeTutorialCheck, ILXAnalyticsScreenViewSource
{
    public (string Name, string Category) AnalyticsScreenNameAndCategory => ("tutorialHomeInput", "home");

    public override void TutorialStepStarted(TutorialStepConfig step)
    {
        if (step.Id == "FTUE_Daily_Challenges_Poster_Unlock_Step_1")
            View.Layers.PopState();
        TryShowJoinTeamDialog(step);
    }

    protected override void StartHosting(VtState? previous)
    {
        base.StartHosting(previous);
        foreach (var button in View.LiveEventButtonsManager.LiveEventButtons)
            button.OnButtonClicked += OnLiveEventClicked;
        BindWidget(View.RewardedVideoWidget.Button, OnRewardedVideoClicked);
        BindWidget(View.ProfileButton, OnProfileClicked);
        App.PerformanceAnalytics.StartHomeScreenMeasurement(nameof(LxStateTutorialHomeInputCheck));
        View.Interactable(true);
    }

    protected override void OnStop(VtState? next)
    {
        // Removing a handler that was not added does nothing, so this also holds when the check
        // handed over without hosting.
        foreach (var button in View.LiveEventButtonsManager.LiveEventButtons)
            button.OnButtonClicked -= OnLiveEventClicked;
        base.OnStop(next);
    }

    protected override void OnResume(VtState previous) => App.GlobalLogic.TutorialScreenState = TutorialScreen;

    protected override void OnModalClosed(VtState modal)
    {
        base.OnModalClosed(modal);
        TryCheckTutorial();
    }

    private void OnLiveEventClicked(LxLiveEventType type)
    {
        // Without the service or an active handler for the type, the click does nothing.
        if (App.LiveEventsService is not { } events || events.GetActiveLiveEventHandler(type) is not { } handler)
            return;
        // An event that is not available still opens if it has ended with rewards to claim; ended
        // with none, it stays shut.
        if (!handler.IsAvailable() && !(handler.IsEnded() && handler.HasRewardsToClaim()))
            return;

        if (type == LxLiveEventType.Collection && events.CollectionEvent is not null)
        {
            // Opening reports whether the event is offline, and that picks which of the two
            // dialogs is pushed.
            var isOffline = handler.TryOpenLiveEventDialog(events).ShowOffline;
            PushModal(isOffline ? Get<LxStateHomeOfflineDialog>() : Get<LxStateHomeCollectionsEventDialog>());
        }
        // The track takes the screen over rather than lying on the check; it goes back to home input as it closes.
        else if (type == LxLiveEventType.Milestone && events.MilestoneEvent is not null)
        {
            StartNextState<LxStateHomeMilestoneEventDialog>();
            CheckSteps();
        }
    }

    private void OnRewardedVideoClicked()
    {
        PushModal<LxStateDailyRVDialog>();
    }

    private void OnProfileClicked()
    {
        View.Layers.PopState();
        StartNextState<LxStateProfileCollectionsTab>();
    }
}
