/*
 * Hosts the home steps that are due before the state in its payload may start. The base class
 * looks for a step on start: with none running it goes straight on to that state, otherwise
 * StartHosting hooks the home widgets. A closed modal or a dismissed leaderboard explanation
 * brings another check, and the base class hands over once the check is on top with no step
 * running.
 */
namespace LexmoorSolitaire;

/// <summary>Runs the steps that are due on arriving home, which begins a new round of them.</summary>
public sealed class LxStateTutorialHomeCheck : HomeTutorialCheck, ILXAnalyticsScreenViewSource
{
    /// <summary>
    /// The latest step to start; the click handlers compare it to choose what their dialog shows.
    /// </summary>
    private string? _lastStepId;

    public (string Name, string Category) AnalyticsScreenNameAndCategory => ("tutorialHome", "home");

    public override void TutorialStepStarted(TutorialStepConfig step)
    {
        _lastStepId = step.Id;
        TryShowJoinTeamDialog(step);
    }

    protected override void OnStart(VtState? previous)
    {
        // Must come before the base call, which already looks for the next step that is due.
        Tutorials.ClearCompletedSteps();
        base.OnStart(previous);
    }

    protected override void StartHosting(VtState? previous)
    {
        base.StartHosting(previous);
        BindWidget(View.PiggyBankWidget.Button, OnPiggyBankClicked);
        BindWidget(View.DailyChallengesWidget.Button, OnDailyChallengesClicked);
        BindWidget(View.DailyWordWidget.Button, OnDailyWordClicked);
        BindWidget(
            View.CardBacksWidget.Button,
            () => AskAsync<LxStateHomeCardBacksDialog, bool>(FollowCardBacks).Forget()
        );
        Tutorials.RegisterForExplainLeaderboardDismissed(OnExplainLeaderboardDismissed);
        View.Interactable(true);
    }

    protected override void OnStop(VtState? next)
    {
        // Runs whether or not the check hosted, while the widgets are only switched off if
        // StartHosting switched them on.
        Tutorials.DeRegisterForExplainLeaderboardDismissed(OnExplainLeaderboardDismissed);
        if (IsHosting)
            View.Interactable(false);
        base.OnStop(next);
    }

    protected override void OnResume(VtState previous) => App.GlobalLogic.TutorialScreenState = TutorialScreen;

    protected override void OnModalClosed(VtState modal)
    {
        base.OnModalClosed(modal);
        TryCheckTutorial();
    }

    protected override bool FollowJoinTeam(TeamTab? tab)
    {
        // Null means that no tab was chosen, so nothing is followed.
        if (tab is not { } chosen)
            return false;
        Resources.TeamsModel.SelectedTeamTab = chosen;
        View.NavBar.SelectTab(NavigationTab.Teams);
        ExitToTeamsTab();
        return true;
    }

    private void OnPiggyBankClicked()
    {
        var dialog = Get<LxStateHomePiggyBankDialog>();
        dialog.SetForTutorial();
        OpenPiggyBank(this, dialog);
    }

    /// <summary>
    /// The payload is true after FTUE_Daily_Challenges_Unlock and null, not false, after another
    /// step.
    /// </summary>
    private void OnDailyChallengesClicked() =>
        PushWithPayload<LxStateHomeDailyChallengesDialog>(_lastStepId == "FTUE_Daily_Challenges_Unlock" ? true : null);

    // Play in the dialog leads into the next level from here, as it does from the home screen.
    private void OnDailyWordClicked() =>
        AskAsync<LxStateDailyWordDialog, bool>(
                FollowDailyWord,
                new LxStateDailyWordDialog.Payload(
                    ShowUnlockTutorial: _lastStepId == "FTUE_Daily_Word_Unlock",
                    ShowInscribeTutorial: _lastStepId == "FTUE_Daily_Word_Claim_Reward_1",
                    View.DailyWordWidget,
                    Resources.Definitions
                )
            )
            .Forget();

    private void OnExplainLeaderboardDismissed()
    {
        if (!Tutorials.TutorialRunning)
            return;
        // TryCheckTutorial would hand over as soon as no step runs, before the name dialog could
        // be pushed.
        CheckSteps();
        // A profile that is modified and has a name of its own gets no dialog.
        if (
            !Tutorials.TutorialRunning
            && (!Player.PlayerProfile.IsModified() || Player.PlayerProfile.IsDefaultDisplayName())
        )
        {
            PushWithPayload<LxStateHomePlayerProfileDialog>(
                new LxHomePlayerProfileDialog.ForceNameUpdatePayload(
                    App.Configs.GetLeaguesConfig().LeagueForceNameChange
                )
            );
        }
    }
}
