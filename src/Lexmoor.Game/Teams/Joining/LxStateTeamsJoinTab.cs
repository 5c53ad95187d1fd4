/*
 * Offers one team on the Join tab and joins it when the button is pressed. OnStart, and OnResume
 * after a failed join, call DisplayTeam, which gets the team through GetTeamToDisplay and fills
 * the panel. GetTeamToDisplay also stores _suggestedTeam and _isPendingTeam, which
 * OnJoinTeamButtonClicked reads to choose the team and the service call that joins it. A join that
 * succeeds hands over to LxStateTeamsEnter. OnStop cancels the request in flight and clears what
 * the methods share.
 */
using System.Globalization;
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>One team that suits the player, joined with one press; a new team is made when none suits.</summary>
public sealed class LxStateTeamsJoinTab : LxStateTeamsScreenTab, ILxNotificationRealTimeDelegate
{
    private Team? _suggestedTeam;
    /// <summary>
    /// True when _suggestedTeam came from GetPendingTeam and not from the service's suggestion. It
    /// picks the join call, so it must always describe the team held beside it.
    /// </summary>
    private bool _isPendingTeam;
    private CancellationTokenSource? _cancelTokenSource;

    public override (string Name, string Category) AnalyticsScreenNameAndCategory => ("teamsJoin", "teams");
    protected override TeamTab Tab => TeamTab.Join;
    public override VtPanel ContentViewPanel => Panel;

    private static LxTeamsJoinPanel Panel => ContentView.JoinPanel;

    protected override void OnStart(VtState? previous)
    {
        base.OnStart(previous);
        DisplayTeam().Forget();
        App.NotificationService.RealTimeNotificationDelegate = this;
        Clicks.Bind(Panel.JoinTeamButton, () => OnJoinTeamButtonClicked().Forget());
        LxAnalytics.TrackTeamScreenViewOpen(LxAnalytics.TeamScreenCategory.JoinTab);
    }

    protected override void OnResume(VtState previous)
    {
        base.OnResume(previous);
        if (AttemptRedirectIfOffline())
            return;
        // A join that failed: that team is no choice any more, so another is offered.
        if (!StateMachine.HasPayloadOfType<LxStateTeamsJoinErrorDialog.JoinFailed>())
            return;
        // OnJoinTeamButtonClicked returns from a failed join with the button still disabled, so it
        // is enabled here, once the error dialog has gone.
        Panel.JoinTeamButton.Interactable = true;
        DisplayTeam().Forget();
    }

    protected override void OnStop(VtState? next)
    {
        // Cleared only while it still points here, so that a delegate set by another state
        // survives. LxTeamAcceptedNotice refreshes the team only when the delegate is null, so one
        // left behind would keep it silent.
        if (App.NotificationService.RealTimeNotificationDelegate == this)
            App.NotificationService.RealTimeNotificationDelegate = null;
        base.OnStop(next);
        (_suggestedTeam, _isPendingTeam) = (null, false);
        _cancelTokenSource?.Cancel();
        _cancelTokenSource?.Dispose();
        _cancelTokenSource = null;
    }

    public bool OnReceiveNotification(ServerNotification notification)
    {
        if (notification.Code != (int)LxNotificationType.AcceptedToGroup)
            return false;
        ReloadTeams();
        return true;
    }

    public async Task<Team?> GetTeamToDisplay()
    {
        _isPendingTeam = false;
        _cancelTokenSource?.Dispose();
        // The local keeps this request's own source: OnStop sets the field to null during the
        // await, yet the cancelled flag can still be read from the disposed source.
        var source = _cancelTokenSource = new CancellationTokenSource();
        var team = await TeamsService.GetSuggestedTeamToJoin(source.Token);
        if (source.IsCancellationRequested)
            return null;
        // The developer switch replaces even a suggestion that was found.
        if (team is null || App.Cheats.Teams_SimulateNoTeamsAvailable)
        {
            team = TeamsService.GetPendingTeam();
            _isPendingTeam = true;
        }
        return _suggestedTeam = team;
    }

    public async Task DisplayTeam()
    {
        Panel.TeamImageParent.SetActive(false);
        Panel.TeamLoadingSpinner.SetActive(true);
        // Null means the tab stopped during the request, so the panel is left alone.
        if (await GetTeamToDisplay() is not { } team)
            return;
        Panel.TeamLoadingSpinner.SetActive(false);
        Panel.TeamNameText.Text = team.Name;
        Panel.TeamMottoText.Text = team.Description;
        Panel.TeamAvatarIcon.Initialize(TeamsService.GetTeamIcon(team));
        var metadata = LxTeamMetadataModel.FromJson(team.Metadata);
        // A tier below zero is drawn as tier 0, so -1 gives the same crest as 0.
        Panel.TeamLeagueCrest.UpdateCrest(Math.Max(0, metadata.TeamLeaderboardTier));
        var level = TeamsService.GetTeamXpAndLevel(metadata);
        Panel.TeamLevelText.Text = level.TeamLevel.ToString(CultureInfo.InvariantCulture);
        Panel.TeamImageParent.SetActive(true);
        await Panel.TabShortTransition.TryPlayAsync();
        Resources.Logic.ShowedTeamsTabAnimation = true;
    }

    public async Task OnJoinTeamButtonClicked()
    {
        if (_suggestedTeam is not { } team)
            return;
        // Stays disabled through the awaits below, so a second press can't start another join.
        Panel.JoinTeamButton.Interactable = false;
        // The generated team is made on the server while the tab waits, without the overlay; it never fails.
        if (_isPendingTeam)
            await TeamsService.JoinPendingTeam(team, CancellationToken.None);
        else
        {
            // The exception is kept, not handled in the catch, so that the spinner is hidden on
            // success and failure alike before the outcome is judged.
            Exception? failure = null;
            await ContentView.ShowWaitingSpinner("Please wait...");
            try
            {
                await TeamsService.LxJoinTeamAsync(team, wasSuggested: true);
            }
            catch (Exception e)
            {
                failure = e;
            }
            await ContentView.HideWaitingSpinner();
            if (failure is not null && Phase == VtStatePhase.Running)
            {
                // The tab asks for another team once the error has gone (see OnResume).
                StateMachine.SetPayload(LxStateTeamsJoinErrorDialog.GetPayloadFromException(failure));
                PushModal<LxStateTeamsJoinErrorDialog>();
                return;
            }
        }
        // Covers a tab that stopped while the join ran, including one whose join failed after
        // that: no error is pushed and no state is started.
        if (Phase != VtStatePhase.Running)
            return;
        Panel.JoinTeamButton.Interactable = true;
        View.NavBar.UpdateTeamsButton();
        StartNextState<LxStateTeamsEnter>();
    }
}
