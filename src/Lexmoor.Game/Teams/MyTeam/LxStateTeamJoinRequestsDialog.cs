using System.Globalization;
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Accepts and declines join requests one at a time; it closes with true when it answered any.</summary>
public sealed class LxStateTeamJoinRequestsDialog
    : LxStateTeamsDialogBase<LxTeamsJoinRequestsDialog>,
        ILxChatJoinRequestCellViewDelegate
{
    private readonly List<LxChatMessage> _rows = [];
    private bool _answered;

    protected override void OnStart(VtState? previous)
    {
        _answered = false;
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

    protected override void OnButtonClick(ButtonType buttonType) => CloseDialog(_answered);

    protected override void OnStop(VtState? next)
    {
        if (Dialog.RowDelegate == this)
            Dialog.RowDelegate = null;
        base.OnStop(next);
    }

    public override void OnTeamMemberListUpdated()
    {
        var waiting = TeamsService.PendingTeamMembers;
        _rows.RemoveAll(row => row.MessageType == LxChatMessageType.JoinRequest && !waiting.ContainsKey(row.SenderId));
        foreach (var member in waiting.Values.Where(member => _rows.All(row => row.SenderId != member.User.Id)))
            _rows.Add(new LxChatMessage(member.User, LxChatMessageType.JoinRequest, null));
        Refresh();
    }

    private void Refresh()
    {
        var waiting = _rows.Count(row => row.MessageType == LxChatMessageType.JoinRequest);
        Dialog.NumPlayersText.Text = string.Format(
            CultureInfo.InvariantCulture,
            "You have <color=#FBD761>{0} players</color> waiting to join!",
            waiting
        );
        Dialog.JoinRequestContainer.Items = [.. _rows];
        Dialog.NoRequestsContainer.SetActive(waiting == 0);
    }

    public void OnAcceptJoinRequest(LxChatMessage message) => AnswerAsync(message, accept: true).Forget();

    public void OnRejectJoinRequest(LxChatMessage message) => AnswerAsync(message, accept: false).Forget();

    public void OnChatMessageTapPlayer(LxChatMessage message)
    {
        if (message.User is { } user && IsOnTop)
            CloseDialog(
                new LxTeamShowProfileCommand(
                    LxTeamShowProfileCommand.CommandType.MemberProfile,
                    MyTeam,
                    LxJoinRequestUser.Of(user)
                )
            );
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
            _answered = true;
            LxAnalytics.TrackTeamEvaluatedJoinRequest(
                snapshot,
                TeamsService.MemberSnapshots(),
                user.Id,
                accept ? LxAnalytics.TeamJoinRequestEvaluation.Accepted : LxAnalytics.TeamJoinRequestEvaluation.Rejected
            );
            var me = TeamsService.MyTeamUser is { } mine ? LxTeamMemberCellView.NameOf(mine.User) : "you";
            var index = _rows.IndexOf(request);
            var note = new LxChatMessage(
                user,
                accept ? LxChatMessageType.JoinRequestAccepted : LxChatMessageType.JoinRequestRejected,
                new LxChatMessageContent
                {
                    Message = string.Format(
                        CultureInfo.InvariantCulture,
                        accept
                            ? "<color=#FBD761>{0}</color> was accepted by <color=#FBD761>{1}</color>!"
                            : "<color=#FBD761>{0}</color> was declined by <color=#FBD761>{1}</color>!",
                        LxTeamsUtil.Literal(LxTeamMemberCellView.NameOf(user)),
                        LxTeamsUtil.Literal(me)
                    ),
                }
            );
            if (index >= 0)
                _rows[index] = note;
            TeamsService.LxRefreshAsync(true).Forget();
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
        Refresh();
    }

    /// <summary>Fails when the player who asked is no longer known to the server, before the team lets them in.</summary>
    internal static async Task RequireRequesterAsync(string userId)
    {
        if (await App.GameServer!.GetUserByIdAsync(userId) is null)
            throw new InvalidOperationException("GetUserByIdAsync returned null");
    }
}
