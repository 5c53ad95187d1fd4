/*
 * Takes the player out of the team in a fixed order: leadership is passed on, figures for
 * analytics are gathered, chat is disconnected, and only then is the server asked to leave.
 * Afterwards the pending team is cleared, league and team data are read again, and the dialog
 * closes with the id of the team left. Failed promotions or rejections are logged and do not stop
 * the leave; an error in the main sequence keeps the dialog open under an error modal.
 */
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Leaves the team; a leader first hands the team to the next in line.</summary>
public sealed class LxStateTeamsLeaveConfirmationDialog : LxStateTeamsConfirmationDialogBase
{
    protected override string Title => "Leave Team?";
    protected override string Message =>
        Payload?.ToJoin == true
            ? "<color=#D1403F><b>Leave</b></color> your team to join this one?"
            : "Are you sure you want to <color=#D1403F><b>LEAVE?</b></color>";
    protected override string ConfirmLabel => "Leave";

    protected override async Task OnConfirm()
    {
        var team = Payload!.ThisTeam;
        await Dialog.ShowWaitingSpinner("Please wait...");
        try
        {
            await HandOverLeadership(team);
            // The points, the snapshot and the member list are read before the leave, because they
            // describe the membership that it ends.
            var orphaned = await TeamsService.GetOrphanedTeamWeeklyPointsAsync(team);
            var snapshot = TeamsService.Snapshot(team);
            var members = TeamsService.MemberSnapshots();
            await TeamsService.ChatService.DisconnectFromChatAsync();
            await TeamsService.LeaveTeamAsync(team, CancellationToken.None);
            // The clamp keeps the cast from wrapping: 3,000,000,000 points would be reported as
            // 2,147,483,647.
            LxAnalytics.TrackTeamLeave(snapshot, members, (int)Math.Clamp(orphaned, int.MinValue, int.MaxValue));
            TeamsService.ClearPendingTeam();
            if (App.LeaguesService is { } leagues)
                await leagues.GetLeagueDataAsync(5, false, false);
            await TeamsService.LxRefreshAsync(true);
            await Dialog.HideWaitingSpinner();
            Close(new LxStateTeamsMyTeamInfo.LeftTeamPayload(team.Id));
        }
        catch (Exception e)
        {
            Logger.LogError("Error leaving team: " + e.Message);
            await Dialog.HideWaitingSpinner();
            Dialog.Interactable(true);
            // The payload is set before the push, so that it is in place when the error dialog
            // starts.
            StateMachine.SetPayload(
                new LxTeamsErrorPayload(
                    "Error Leaving",
                    "There was an error leaving your team. Please try again later."
                )
            );
            PushModal<LxStateTeamsErrorDialog>();
        }
    }

    private async Task HandOverLeadership(Team team)
    {
        if (TeamsService.MyRole != LxTeamUserState.Leader)
            return;
        if (TeamsService.GetNextEligibleLeader() is not { } next)
        {
            await RejectWaitingRequests(team);
            return;
        }
        // The role is stepped locally, with one server call per step: a Member takes two calls, a
        // CoLeader one. The announcement follows only if each call succeeded.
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
                LxTeamMemberCellView.NameOf(next.User)
            );
        }
        catch (Exception e)
        {
            // Not thrown on, so the leave goes ahead even when the promotion or the announcement
            // failed.
            Logger.LogError("Error promoting new member to lead: " + e.Message);
        }
    }

    // The last member goes: those who asked to join are told no rather than left waiting on a team that is gone.
    private async Task RejectWaitingRequests(Team team)
    {
        // The ids are copied to a list of their own, so changes to the live collection during the
        // request do not touch it.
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
