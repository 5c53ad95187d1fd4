/*
 * Shows team invites and join requests in one list and carries out the player's answers to them.
 * OnStart stops at the offline dialog or at the locked view; past both, Refresh gets the items
 * from the inbox service through RefreshAsync, ShowItems keeps them and ShowRows lays them out.
 * The list's cells call back through the two delegate interfaces, and an answer locks the panel,
 * calls the server and lays the rows out again. _invites and _joinRequests are the service's own
 * list objects once a listing has come back, so a removal on either side is seen on both until a
 * fetch replaces them.
 */
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>The inbox's social page: team invites and requests to join the player's team, once teams are open.</summary>
public sealed class LxStateInboxSocial
    : LxStateInboxBase,
        ILxTeamInviteCellViewDelegate,
        ILxChatJoinRequestCellViewDelegate
{
    private List<LxChatMessage> _joinRequests = [];
    private List<LxTeamInvite> _invites = [];
    /// <summary>
    /// Rows telling how requests were answered during this visit. ShowItems leaves them alone, so
    /// they outlast a refresh; OnStart clears them.
    /// </summary>
    private readonly List<LxChatMessage> _joinRequestResults = [];
    /// <summary>
    /// True while OnNotificationReceived is subscribed: it keeps repeated refreshes from adding the
    /// handler twice and tells OnStop whether there is one to remove.
    /// </summary>
    private bool _listening;

    protected override int Tab => LxInboxDialog.SocialTab;
    protected override float SecondsBeforeShowingWaitingSpinner => 0.4f;

    // Teams are on whenever this page lists anything, and the service then exists.
    private static LxTeamsService Teams => App.TeamsService!;

    protected override void OnStart(VtState? previous)
    {
        base.OnStart(previous);
        _joinRequests = [];
        _invites = [];
        _joinRequestResults.Clear();
        LxAnalytics.TrackInboxSocialTabOpened();
        var dialog = Dialog;
        // The views of an earlier visit go down before the checks below can return, or old rows
        // could show beside the locked view.
        dialog.TeamsLockedView.SetActive(false);
        dialog.Social.Node.SetActive(false);
        dialog.NoRequestsView.SetActive(false);
        if (!App.InternetConnectivityService.Connected())
        {
            PushModal<LxStateInboxOfflineDialog>();
            return;
        }
        dialog.ShowPanel(Tab);
        var features = App.Configs.GetGameFeaturesConfig();
        var level = features.FeatureUnlockLevel(LxGameFeature.Teams);
        // An unlock level below 1 names no level a player could reach: 0 reads "Coming Soon!",
        // while 12 reads "Teams Unlocks At Level 12".
        dialog.TeamsLockedHeaderText.Text = level < 1 ? "Coming Soon!" : $"Teams Unlocks At Level {level}";
        if (!features.FeatureEnabled(LxGameFeature.Teams))
        {
            dialog.TeamsLockedView.SetActive(true);
            return;
        }
        dialog.InviteDelegate = this;
        dialog.JoinRequestDelegate = this;
        Refresh(force: false).Forget();
    }

    protected override void OnStop(VtState? next)
    {
        base.OnStop(next);
        if (_listening)
            App.NotificationService.OnNotificationReceived -= OnNotificationReceived;
        _listening = false;
        Dialog.InviteDelegate = null;
        Dialog.JoinRequestDelegate = null;
    }

    protected override void OnResume(VtState previous)
    {
        if (StateMachine.HasPayloadOfType<LxStateInboxOfflineDialog.LeaveInbox>())
        {
            TransitionOutAsync().Forget();
            return;
        }
        // Laid out from the lists in memory, without a fetch. This is what drops the row of an
        // invite that AcceptInviteAsync removed before it opened its dialog.
        if (LxGameFeature.Teams.IsEnabled())
            ShowRows(keepPosition: true);
    }

    protected override void Refresh() => Refresh(force: false).Forget();

    private async Task Refresh(bool force)
    {
        if (!await RefreshAsync(() => Inbox.GetSocialItemsAsync(force), "Loading...", ShowItems))
            return;
        // Live invites are heard from the first listing until the tab is left.
        if (!_listening && IsShown)
        {
            // The tab can be left while the listing runs, and OnStop has then already passed with
            // nothing to remove. Without the IsShown check the handler would stay on and refresh a
            // tab that is no longer shown.
            App.NotificationService.OnNotificationReceived += OnNotificationReceived;
            _listening = true;
        }
    }

    private void ShowItems((List<LxTeamInvite> Invites, List<LxChatMessage> JoinRequests) items)
    {
        (_invites, _joinRequests) = items;
        ShowRows(keepPosition: false);
    }

    private void OnNotificationReceived(ServerNotification notification)
    {
        // Forced, because the service otherwise answers with its cached invites for 30 seconds
        // after a fetch: an invite arriving 10 seconds after the last one would not be listed.
        if (notification.Code == (int)LxNotificationType.TeamInvite)
            Refresh(force: true).Forget();
    }

    /// <summary>Lays the rows out; the empty view shows when no invite or request waits, answered ones aside.</summary>
    private void ShowRows(bool keepPosition)
    {
        var dialog = Dialog;
        // Results do not count here. With one answered request and nothing else waiting, the list
        // is hidden and the empty view shows; with an invite still waiting, the result and the
        // invite make two rows.
        var empty = _invites.Count == 0 && _joinRequests.Count == 0;
        dialog.NoRequestsView.SetActive(empty);
        dialog.Social.Node.SetActive(!empty);
        // Read before Items is replaced, so that the old position can be put back on the new rows.
        var position = dialog.Social.VerticalPosition;
        dialog.Social.Items = [.. _joinRequestResults, .. _joinRequests, .. _invites];
        dialog.Social.VerticalPosition = keepPosition ? position : 1;
    }

    public void OnAcceptInvite(LxTeamInvite invite)
    {
        if (!Dialog.IsInteractable())
            return;
        LxAnalytics.TrackInboxSocialAcceptInvite();
        // AcceptInviteAsync runs up to its first unfinished await before this returns, and
        // ShowSpinnerAsync locks the panel without one, so a second tap is dropped by the
        // IsInteractable check above.
        AcceptInviteAsync(invite).Forget();
    }

    public void OnDeclineInvite(LxTeamInvite invite)
    {
        if (!Dialog.IsInteractable())
            return;
        LxAnalytics.TrackInboxSocialDeclineInvite();
        DeclineInviteAsync(invite).Forget();
    }

    public void OnShowTeam(LxTeamInvite invite)
    {
        if (!Dialog.IsInteractable() || invite.TeamId is not { Length: > 0 } teamId)
            return;
        ShowTeamAsync(teamId).Forget();
    }

    private async Task AcceptInviteAsync(LxTeamInvite invite)
    {
        LxTeamInviteAcceptResponse? response;
        try
        {
            await ShowSpinnerAsync("Accepting Invite...");
            response = await Inbox.AcceptTeamInviteAsync(invite);
        }
        catch (Exception e)
        {
            Logger.Warn("Cannot accept team invite: " + e.Message);
            // Null matches neither the full nor the gone pattern below, so a call that threw ends
            // in the bad connection dialog and its invite stays in the list.
            response = null;
        }
        if (!response.Succeeded())
        {
            ShowRows(keepPosition: true);
            await HideSpinnerAsync();
            // A full or gone team's invite leaves the list once its dialog closes, when the rows are laid out again.
            if (response is { TeamIsFull: true } or { TeamNoLongerExists: true })
                _invites.Remove(invite);
            if (!IsShown)
                return;
            if (response is { TeamIsFull: true })
                PushModal<LxStateTeamsInviteTeamFullErrorDialog>();
            else if (response is { TeamNoLongerExists: true })
                PushModal<LxStateTeamsInviteTeamNoLongerExistsErrorDialog>();
            else
                PushModal<LxStateTeamsBadConnectionErrorDialog>();
            return;
        }
        // Forced past the throttle, so that invites are fetched anew now that the player has a
        // team, rather than taken from the cache.
        await Refresh(force: true);
        // RefreshAsync takes down a spinner only if it put it up itself. When the listing finishes
        // within 0.4 seconds, the one from accepting is still showing and goes here.
        await HideSpinnerAsync();
        ShowRows(keepPosition: true);
        View.NavBar.UpdateTeamsButton();
    }

    private async Task DeclineInviteAsync(LxTeamInvite invite)
    {
        bool success;
        try
        {
            await ShowSpinnerAsync("Please wait...");
            success = await Inbox.DeleteTeamInviteAsync(invite);
        }
        catch (Exception e)
        {
            Logger.Warn("Cannot decline team invite: " + e.Message);
            success = false;
        }
        // On success the service has already removed the invite from the list that _invites
        // shares, so its row goes without a fetch; on failure it is still there and the row stays.
        ShowRows(keepPosition: true);
        await HideSpinnerAsync();
        if (!success && IsShown)
            PushModal<LxStateTeamsBadConnectionErrorDialog>();
    }

    private async Task ShowTeamAsync(string teamId)
    {
        // The panel is left as it is here, so the matching HideSpinnerAsync must not unlock it
        // either: that could open a panel which another call has locked meanwhile.
        await ShowSpinnerAsync("Please wait...", lockPanel: false);
        var team = await Teams.GetTeamByIdAsync(teamId);
        await HideSpinnerAsync(unlockPanel: false);
        if (team is null || !IsShown)
            return;
        StateMachine.SetPayload(team);
        PushModal<LxStateTeamsMyTeamInfo>();
    }

    public void OnAcceptJoinRequest(LxChatMessage message)
    {
        if (!Dialog.IsInteractable())
            return;
        LxAnalytics.TrackInboxSocialAcceptRequest();
        AnswerJoinRequestAsync(message, accept: true).Forget();
    }

    public void OnRejectJoinRequest(LxChatMessage message)
    {
        if (!Dialog.IsInteractable())
            return;
        LxAnalytics.TrackInboxSocialDeclineRequest();
        AnswerJoinRequestAsync(message, accept: false).Forget();
    }

    public void OnChatMessageTapPlayer(LxChatMessage message)
    {
        if (message.User is not { } user || !Dialog.IsInteractable())
            return;
        StateMachine.SetPayload(
            new LxTeamShowProfileCommand(
                LxTeamShowProfileCommand.CommandType.MemberProfile,
                null,
                LxJoinRequestUser.Of(user)
            )
        );
        PushModal<LxStateTeamsMemberProfileDialog>();
    }

    private async Task AnswerJoinRequestAsync(LxChatMessage message, bool accept)
    {
        if (Teams.MyTeam is not { } team || message.User is not { } user)
            return;
        // Taken before the answer changes the team, so that success and failure are both tracked
        // against the team as it was.
        var snapshot = Teams.Snapshot(team);
        try
        {
            await ShowSpinnerAsync("Please wait...");
            if (accept)
                await LxStateTeamJoinRequestsDialog.RequireRequesterAsync(message.SenderId);
            if (accept)
                await Teams.ApproveJoinRequestAsync(team.Id, user.Id, CancellationToken.None);
            else
                await Teams.RejectJoinRequestAsync(team.Id, user.Id, CancellationToken.None);
            LxAnalytics.TrackTeamEvaluatedJoinRequest(
                snapshot,
                Teams.MemberSnapshots(),
                message.SenderId,
                accept ? LxAnalytics.TeamJoinRequestEvaluation.Accepted : LxAnalytics.TeamJoinRequestEvaluation.Rejected
            );
            var me = Teams.MyTeamUser is { } mine ? mine.User.DisplayName : "";
            var text = string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                accept
                    ? "{0} <color=#41C103>was accepted by</color> {1}!"
                    : "{0} <color=#DA4242>was declined by</color> {1}!",
                LxTeamsUtil.Literal(user.DisplayName),
                LxTeamsUtil.Literal(me)
            );
            _joinRequests.Remove(message);
            // Both answers use the JoinRequestRejected type; the text alone tells accepted from
            // declined.
            _joinRequestResults.Add(
                new LxChatMessage(
                    user,
                    LxChatMessageType.JoinRequestRejected,
                    new LxChatMessageContent { Message = text }
                )
            );
            ShowRows(keepPosition: true);
            if (accept)
                await Teams.LxRefreshAsync(force: true);
            await HideSpinnerAsync();
            // The message has usually left the shared list by now through _joinRequests. The call
            // still matters, as it raises OnActionCountChanged, which tells listeners that the
            // count has dropped.
            Inbox.RemoveJoinRequest(message);
        }
        catch (Exception e)
        {
            // When the approve or reject call itself throws, the request has not yet left
            // _joinRequests, so its row stays and can be answered again once the panel is
            // unlocked.
            await HideSpinnerAsync();
            if (accept)
                Logger.Warn("Cannot accept join request: " + e.Message);
            else
                Logger.LogError("Cannot reject join request: " + e.Message);
            LxAnalytics.TrackTeamEvaluatedJoinRequest(
                snapshot,
                Teams.MemberSnapshots(),
                message.SenderId,
                LxAnalytics.TeamJoinRequestEvaluation.Failed
            );
            if (IsShown)
                PushModal<LxStateTeamsBadConnectionErrorDialog>();
        }
    }
}
