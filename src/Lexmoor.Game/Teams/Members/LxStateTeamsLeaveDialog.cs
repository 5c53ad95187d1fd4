using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Leaves the team; a leader first hands the team to the next in line.</summary>
/// <remarks>It closes with its token once the player is out, and with nothing otherwise.</remarks>
public sealed class LxStateTeamsLeaveDialog : LxStateTeamsConfirmationDialogBase
{
    /// <summary>The player leaves from their own team's page.</summary>
    public const string LeaveActionToken = "Leave";

    /// <summary>The player leaves to join the team on show.</summary>
    public const string JoinActionToken = "Join";

    protected override string Title => "Leave Team?";
    protected override string? Message =>
        Payload?.Token switch
        {
            LeaveActionToken => "Are you sure you want to <color=#D1403F><b>LEAVE?</b></color>",
            JoinActionToken => "<color=#D1403F><b>Leave</b></color> your team to join this one?",
            _ => null,
        };
    protected override string ConfirmLabel => "Leave";

    // The spinner lies over the question while the player leaves.
    protected override bool SwitchesInputOffOnConfirm => false;

    protected override bool IsAboutAPlayer => false;

    protected override async Task OnConfirm()
    {
        if (await LeaveTeam())
            Close(Payload!.Token);
    }

    // Whatever the player answers on the error, the question has had its answer, and goes too.
    protected override void OnResume(VtState previous)
    {
        base.OnResume(previous);
        if (StateMachine.HasPayloadOfType<LxStateTeamsLeaveErrorDialog.LeaveFailed>())
            CloseDialog();
    }

    private async Task<bool> LeaveTeam()
    {
        if (MyTeam is not { } team)
            return false;
        await Dialog.ShowWaitingSpinner("Please wait...");
        await HandOverLeadership(team);
        try
        {
            // The points of this week that the player earned stay with the team.
            var orphaned = TeamsService.MyActiveTeamPoints;
            var snapshot = TeamsService.Snapshot(team);
            var members = TeamsService.MemberSnapshots();
            await TeamsService.ChatService.DisconnectFromChatAsync();
            await TeamsService.LeaveTeamAsync(team, CancellationToken.None);
            LxAnalytics.TrackTeamLeave(snapshot, members, (int)Math.Clamp(orphaned, int.MinValue, int.MaxValue));
            TeamsService.ClearPendingTeam();
            if (App.LeaguesService is { } leagues)
                await leagues.GetLeagueDataAsync(leagues.GetLeagueDataFetchTimeoutSeconds(), false, false);
            App.Scenes.Home.GetView<LxHomeView>(enforceLoaded: false)?.NavBar.UpdateTeamsButton();
            await Dialog.HideWaitingSpinner();
            return true;
        }
        catch (Exception e)
        {
            await Dialog.HideWaitingSpinner();
            Logger.LogError("Error leaving team: " + e.Message);
            StateMachine.SetPayload(Payload);
            PushModal<LxStateTeamsLeaveErrorDialog>();
            return false;
        }
    }

    private async Task HandOverLeadership(Team team)
    {
        if (TeamsService.MyRole != LxTeamUserState.Leader || TeamsService.TeamMembers.Count == 0)
            return;
        if (TeamsService.GetNextEligibleLeader() is not { } next)
        {
            await RejectWaitingRequests(team);
            return;
        }
        try
        {
            // One step at a time: a member becomes a co-leader first, and a co-leader made leader takes the place.
            for (
                var role = LxTeamsService.RoleOf(next);
                role != LxTeamUserState.Leader;
                role = LxTeamsUtil.GetPromotedUserState(role)
            )
                await TeamsService.PromoteUsersAsync(team.Id, [next.User.Id], CancellationToken.None);
            await TeamsService.ChatService.AnnounceAsync(
                LxChatMessageType.TeamLeadershipChangedLeave,
                next.User.DisplayName
            );
        }
        catch (Exception e)
        {
            Logger.LogError("Error promoting new member to lead: " + e.Message);
        }
    }

    // The last member goes: those who asked to join are told no rather than left waiting on a team that is gone.
    private async Task RejectWaitingRequests(Team team)
    {
        var waiting = TeamsService.PendingTeamMembers.Keys.ToList();
        if (waiting.Count == 0)
            return;
        try
        {
            await TeamsService.RejectJoinRequestsAsync(team.Id, waiting, CancellationToken.None);
        }
        catch (Exception e)
        {
            Logger.LogError("Error rejecting join requests: " + e.Message);
        }
    }
}
