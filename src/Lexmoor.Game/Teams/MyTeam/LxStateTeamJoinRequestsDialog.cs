using System.Globalization;
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Accepts and declines join requests one at a time; it closes with true when it answered any. The requests are
/// those pending when it opened; each answer takes its row away and puts a line saying so at the top.</summary>
public sealed class LxStateTeamJoinRequestsDialog
    : LxStateTeamsDialogBase<LxTeamsJoinRequestsDialog>,
        ILxChatJoinRequestCellViewDelegate
{
    /// <summary>What the list shows, top first: the answers given, newest first, then the requests still waiting.</summary>
    private readonly List<LxChatMessage> _rows = [];
    private bool _handledAnyRequests;

    private int NumberOfRequestsActive => _rows.Count(row => row.MessageType == LxChatMessageType.JoinRequest);

    protected override void OnStart(VtState? previous)
    {
        _handledAnyRequests = false;
        Dialog.RowDelegate = this;
        _rows.Clear();
        _rows.AddRange(
            TeamsService.PendingJoinRequests.Select(member => new LxChatMessage(
                member.User,
                LxChatMessageType.JoinRequest,
                null
            ))
        );
        Refresh();
        base.OnStart(previous);
    }

    protected override void OnResume(VtState previous)
    {
        base.OnResume(previous);
        // A card opened from here may ask for another card as it closes.
        if (StateMachine.GetPayloadAllowNull<LxTeamShowProfileCommand>() is { } command)
            ExecuteTeamDialogCommand(command);
    }

    private void ExecuteTeamDialogCommand(LxTeamShowProfileCommand command)
    {
        VtState? card = command.Type switch
        {
            LxTeamShowProfileCommand.CommandType.TeamProfile when command.Team is not null =>
                Get<LxStateTeamsMyTeamInfo>(),
            LxTeamShowProfileCommand.CommandType.MemberProfile when command.Member is not null =>
                Get<LxStateTeamsMemberProfileDialog>(),
            _ => null,
        };
        if (card is null)
            return;
        StateMachine.SetPayload(command);
        PushModal(card);
    }

    protected override void OnButtonClick(ButtonType buttonType)
    {
        if (buttonType == ButtonType.Cancel)
            CloseDialog(_handledAnyRequests);
    }

    protected override void OnStop(VtState? next)
    {
        if (Dialog.RowDelegate == this)
            Dialog.RowDelegate = null;
        base.OnStop(next);
    }

    private void Refresh()
    {
        var waiting = NumberOfRequestsActive;
        Dialog.NumPlayersText.Text = SetTextForNumberOfRequests(waiting);
        Dialog.JoinRequestContainer.Items = [.. _rows];
        Dialog.NoRequestsContainer.SetActive(waiting < 1);
    }

    public static string SetTextForNumberOfRequests(int waiting) =>
        waiting < 1
            ? "All sorted! No pending join requests."
            : string.Format(
                CultureInfo.InvariantCulture,
                "You have <color=#FBD761>{0} players</color> waiting to join!",
                waiting
            );

    public void OnAcceptJoinRequest(LxChatMessage message) => AnswerAsync(message, accept: true).Forget();

    public void OnRejectJoinRequest(LxChatMessage message) => AnswerAsync(message, accept: false).Forget();

    /// <summary>Opens the requester's card over the list; a requester belongs to no team yet.</summary>
    public void OnChatMessageTapPlayer(LxChatMessage message)
    {
        if (message.User is not { } user || !IsOnTop)
            return;
        StateMachine.SetPayload(
            new LxTeamShowProfileCommand(
                LxTeamShowProfileCommand.CommandType.MemberProfile,
                null,
                LxJoinRequestUser.Of(user)
            )
        );
        PushModal(Get<LxStateTeamsMemberProfileDialog>());
    }

    private async Task AnswerAsync(LxChatMessage request, bool accept)
    {
        if (MyTeam is not { } team || !IsTeamAdmin || !IsOnTop || request.User is not { } user)
            return;
        Dialog.Interactable(false);
        await Dialog.ShowWaitingSpinner("Please wait...");
        var snapshot = TeamsService.Snapshot(team);
        try
        {
            if (accept)
                await RequireRequesterAsync(user.Id);
            if (accept)
                await TeamsService.ApproveJoinRequestAsync(team.Id, user.Id, CancellationToken.None);
            else
                await TeamsService.RejectJoinRequestAsync(team.Id, user.Id, CancellationToken.None);
        }
        catch (Exception e)
        {
            // A requester who is gone is a warning; a refusal that fails, an error.
            if (accept)
                Logger.Warn("Cannot accept join request: " + e.Message);
            else
                Logger.LogError("Cannot reject join request: " + e.Message);
            LxAnalytics.TrackTeamEvaluatedJoinRequest(
                snapshot,
                TeamsService.MemberSnapshots(),
                user.Id,
                LxAnalytics.TeamJoinRequestEvaluation.Failed
            );
            await Dialog.HideWaitingSpinner();
            Dialog.Interactable(true);
            PushModal<LxStateTeamsBadConnectionErrorDialog>();
            return;
        }
        await Dialog.HideWaitingSpinner();
        Dialog.Interactable(true);
        CellInteracted(request, accept);
        LxAnalytics.TrackTeamEvaluatedJoinRequest(
            snapshot,
            TeamsService.MemberSnapshots(),
            user.Id,
            accept ? LxAnalytics.TeamJoinRequestEvaluation.Accepted : LxAnalytics.TeamJoinRequestEvaluation.Rejected
        );
        // The team is read again at once: a refresh left to the chat tab may fall inside the wait between two, and the
        // answered players would then still wait there.
        TeamsService.LxRefreshAsync(true).Forget();
    }

    /// <summary>The answered request leaves the list, and a line saying who answered it goes on top.</summary>
    private void CellInteracted(LxChatMessage request, bool accepted)
    {
        var index = _rows.FindIndex(row =>
            row.MessageType == LxChatMessageType.JoinRequest && row.SenderId == request.SenderId
        );
        if (index >= 0)
            _rows.RemoveAt(index);
        _rows.Insert(0, AnnouncementOf(request.User!, accepted));
        _handledAnyRequests = true;
        Refresh();
    }

    private static LxChatMessage AnnouncementOf(UserAccount requester, bool accepted)
    {
        var me = TeamsService.MyTeamUser is { } mine ? mine.User.DisplayName : "you";
        return new LxChatMessage(
            requester,
            accepted ? LxChatMessageType.JoinRequestAccepted : LxChatMessageType.JoinRequestRejected,
            new LxChatMessageContent
            {
                Message = string.Format(
                    CultureInfo.InvariantCulture,
                    accepted
                        ? "<color=#FBD761>{0}</color> was accepted by <color=#FBD761>{1}</color>!"
                        : "<color=#FBD761>{0}</color> was declined by <color=#FBD761>{1}</color>!",
                    LxTeamsUtil.Literal(requester.DisplayName),
                    LxTeamsUtil.Literal(me)
                ),
            }
        );
    }

    /// <summary>Fails when the player who asked is no longer known to the server, before the team lets them in.</summary>
    internal static async Task RequireRequesterAsync(string userId)
    {
        if (await App.GameServer!.GetUserByIdAsync(userId) is null)
            throw new InvalidOperationException("GetUserByIdAsync returned null");
    }
}
