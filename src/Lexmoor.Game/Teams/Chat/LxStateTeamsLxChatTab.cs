using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>The team's chat: the messages as they come, the team chest, and a line to send.</summary>
public sealed class LxStateTeamsLxChatTab
    : LxStateTeamsScreenTab,
        IVtUpdater,
        ILxChatJoinRequestCellViewDelegate,
        ILxChatMessageCellDelegate
{
    private const int RefreshSeconds = 120;

    /// <summary>How far down the chat's scroll range counts as at its foot, where a new message is followed.</summary>
    private const float NormalizedScrollToBottomThreshold = 0.99f;
    private const float SpinnerGraceSeconds = 1;

    private bool _leftTeam;
    private bool _needsUiRefresh;
    private bool _newMessagesAvailable;
    private VtTimer _refreshTimer;

    // The realtime socket that the chat was joined on, taken as the tab opens. Once it has closed, the chat service has
    // dropped the channel, and only the loading state joins it again.
    private RealtimeSocket? _chatSocket;
    private readonly LxTeamChestWatch _chest = new();

    public override (string Name, string Category) AnalyticsScreenNameAndCategory => ("teamsChat", "teams");
    protected override TeamTab Tab => TeamTab.Chat;
    public override VtPanel ContentViewPanel => Panel;
    public bool UpdateEnabled { get; set; }

    private static LxTeamsChatPanel Panel => ContentView.ChatPanel;
    private static LxChatService Chat => TeamsService.ChatService;

    protected override void OnStart(VtState? previous)
    {
        (_leftTeam, _needsUiRefresh, _newMessagesAvailable) = (false, false, false);
        base.OnStart(previous);
        if (!IsOnTeam)
        {
            StartNextState<LxStateTeamsEnter>();
            return;
        }
        TakeSocketAsync().Forget();
        Panel.Filter ??= new LxChatMessageCustomFilter(TeamsConfig.ChatShortcodes);
        Panel.RowDelegate = this;
        Panel.LineDelegate = this;
        Panel.Scroller.EndThreshold = NormalizedScrollToBottomThreshold;
        Chat.OnChatViewed();
        Clicks.Bind(Panel.Header.InfoButton, () => AskAsync<LxStateTeamsMyTeamInfo, object>(FollowCard).Forget());
        Clicks.Bind(Panel.ChatButton, StartNewLine);
        Clicks.Bind(Panel.TeamChest.ChestButton, OnChestClicked);
        Clicks.Bind(
            Panel.InboxJoinRequestButton,
            () => AskAsync<LxStateTeamJoinRequestsDialog, object>(FollowJoinRequests).Forget()
        );
        Panel.ChatInput.EditEnded += Send;
        RefreshUI();
        RefreshChestAsync(pullLatestData: true).Forget();
        _refreshTimer = new VtTimer(RefreshSeconds);
        ShowMessages(toEnd: true);
        UpdateEnabled = true;
        UpdateChatPip();
        LxAnalytics.TrackTeamScreenViewOpen(LxAnalytics.TeamScreenCategory.ChatTab);
    }

    // A dialog that this tab awaits answers first; the tab then carries on here unless the answer led elsewhere.
    protected override void OnModalClosed(VtState modal)
    {
        base.OnModalClosed(modal);
        if (AttemptRedirectIfOffline())
            return;
        if (!IsOnTeam)
        {
            StartNextState<LxStateTeamsEnter>();
            return;
        }
        RefreshChestAsync(pullLatestData: true).Forget();
        RefreshUI();
        ShowMessages(toEnd: false);
        Chat.ConnectToChatAsync().Forget();
        UpdateEnabled = true;
    }

    protected override void OnPause(VtState next)
    {
        base.OnPause(next);
        if (next is LxStateTeamsMyTeamInfo info)
            info.ThisTeam = Team;
    }

    protected override void OnStop(VtState? next)
    {
        Panel.ChatInput.EditEnded -= Send;
        Panel.ChatInput.Unfocus();
        if (Panel.RowDelegate == this)
            Panel.RowDelegate = null;
        if (Panel.LineDelegate == this)
            Panel.LineDelegate = null;
        UpdateEnabled = false;
        Chat.OnChatViewed();
        base.OnStop(next);
    }

    public void Update()
    {
        if (_leftTeam)
        {
            _leftTeam = false;
            UpdateEnabled = false;
            Panel.ChatButton.Interactable = false;
            LeaveAsync().Forget();
            return;
        }
        if (_needsUiRefresh)
        {
            _needsUiRefresh = false;
            RefreshUI();
        }
        if (_refreshTimer.Expired)
        {
            _refreshTimer = new VtTimer(RefreshSeconds);
            PeriodicRefreshAsync().Forget();
        }
        if (_newMessagesAvailable)
        {
            _newMessagesAvailable = false;
            ShowMessages(toEnd: false);
        }
        Panel.ChatButton.Interactable = App.PlayerData.TeamsController.ChatNextAvailable < Time.UtcNow;
        if (_chest.ForgetIfExpired())
            RefreshChestAsync(pullLatestData: true).Forget();
        else if (_chest.Current is not null)
            ShowHeldChest();
    }

    public override void OnReceiveChatMessage(LxChatMessage message)
    {
        if (message.MessageType == LxChatMessageType.ChatRemove)
            ShowMessages(toEnd: false);
        else
            _newMessagesAvailable = true;
        Chat.OnChatViewed();
        if (message.MessageType == LxChatMessageType.TeamChestReadyToOpen)
            RefreshChestAsync(pullLatestData: true).Forget();
        // Only now, with the message read on the open chat, does the nav bar's badge leave it out.
        base.OnReceiveChatMessage(message);
    }

    public override void OnChatHistoryRefreshed()
    {
        ShowMessages(toEnd: false);
        RefreshRequestInbox();
    }

    public override void OnTeamMemberListUpdated() => _needsUiRefresh = true;

    public override void OnLeaveTeam() => _leftTeam = true;

    protected override void OnRefreshSocket() => StartNextState<LxStateTeamsChatLoading>();

    private void ShowMessages(bool toEnd)
    {
        // Every message keeps its place in the list; a ban's row takes no room.
        Panel.Scroller.Items = [.. Chat.ChatMessages];
        if (toEnd)
            Panel.Scroller.ScrollToEnd();
    }

    private void RefreshUI()
    {
        if (Team is not { } team)
            return;
        var members = TeamsService.TeamMembers.Values;
        var online = members.Count(member =>
            member.User.Online || LxTeamsUtil.PlayerIsActive(new LxPlayerMetadata(member.User).LastActiveUnix)
        );
        Panel.Header.Show(
            team,
            TeamsService.GetTeamXpAndLevel(team).TeamLevel,
            $"Online {online}/{team.EdgeCount}",
            App.LeaguesService?.GetTeamTier() ?? 0
        );
        RefreshRequestInbox();
    }

    private void RefreshRequestInbox()
    {
        var count = IsTeamAdmin ? TeamsService.PendingTeamMembers.Count : 0;
        Panel.InboxJoinRequestButton.Node.SetActive(count > 0);
        Panel.InboxJoinRequestButtonPip.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private async Task RefreshChestAsync(bool pullLatestData)
    {
        if (pullLatestData)
            _chest.Take(await TeamsService.GetCurrentTeamDailyGiftAsync());
        ShowHeldChest();
    }

    // The chest button and its pip, and the nav bar's Teams badge, which also counts the join requests that a refresh
    // of the team may have brought since the last frame.
    private void ShowHeldChest()
    {
        if (_chest.Current is { } gift)
        {
            Panel.TeamChest.Show(gift);
            var unseen = App.PlayerData.Tutorial.TutorialStepSeen("FTUE_Team_Chest") ? 0 : 1;
            Panel.TeamChest.ShowPip(unseen + (gift.State == LxTeamGiftState.ReadyToClaim ? 1 : 0));
        }
        View.NavBar.UpdateTeamsButton();
    }

    private async Task PeriodicRefreshAsync()
    {
        await TeamsService.LxRefreshAsync(false);
        if (Phase != VtStatePhase.Running)
            return;
        RefreshUI();
        // Asking the server for its socket would connect a closed one again, without the chat's channel on it.
        if (App.GameServer is not null && _chatSocket is not { IsConnected: true })
            StartNextState<LxStateTeamsChatLoading>();
    }

    private async Task TakeSocketAsync()
    {
        _chatSocket = null;
        if (App.GameServer is { } server)
            _chatSocket = await server.GetSocketConnection();
    }

    private async Task LeaveAsync()
    {
        await Chat.DisconnectFromChatAsync();
        await TeamsService.LxRefreshAsync(false);
        if (!IsOnTeam && Phase is VtStatePhase.Running or VtStatePhase.Paused)
            StartNextState<LxStateTeamsEnter>();
    }

    private void StartNewLine()
    {
        Panel.ChatInput.SetWithoutNotify("");
        Panel.ChatInput.Focus();
    }

    // Any end of an edit sends: Enter, or the field losing the focus, also to a dialog that opens over the chat.
    private void Send(string text)
    {
        if (string.IsNullOrEmpty(text))
            return;
        // The line goes as it is sent: left in the field, each later click away would send it again.
        Panel.ChatInput.SetWithoutNotify("");
        SendAsync(text).Forget();
    }

    private async Task SendAsync(string text)
    {
        if (Team is not { } team)
        {
            Logger.Warn("User is on chat screen but no longer on a team");
            StartNextState<LxStateTeamsEnter>();
            return;
        }
        var spinning = false;
        try
        {
            if (!App.InternetConnectivityService.Connected())
                throw new InvalidOperationException("Offline when trying to send chat message");
            var write = Chat.WriteChatMessageAsync(new LxChatMessage(text));
            if (await Task.WhenAny(write, VtWait.Seconds(SpinnerGraceSeconds)) != write)
            {
                spinning = true;
                await ContentView.ShowWaitingSpinner("Please wait...");
            }
            if (!await write)
                throw new InvalidOperationException("The message could not be written to the team's chat.");
            if (spinning)
                await ContentView.HideWaitingSpinner();
            if (
                LxChatSpamLimit.Record(
                    TeamsModel.RecentSentChatMesssageTimeStamps,
                    Time.Provider.GetUtcNow(),
                    TeamsConfig
                ) is
                { } banEnd
            )
                App.PlayerData.TeamsController.ChatNextAvailable = banEnd.UtcDateTime;
            Panel.Scroller.ScrollToEnd();
            LxAnalytics.TrackTeamChatSent(TeamsService.Snapshot(team), text);
        }
        catch (Exception e)
        {
            Logger.LogError(e);
            await ContentView.HideWaitingSpinner();
            if (Phase == VtStatePhase.Running)
            {
                StateMachine.SetPayload(new LxStateTeamsEnter.LxTeamsEnterConfig { ForceToOffline = true });
                StartNextState<LxStateTeamsEnter>();
            }
        }
    }

    private void OnChestClicked() =>
        AskAsync<LxStateTeamsChestDialog, object>(_ => AttemptRedirectIfOffline(), _chest.Current).Forget();

    /// <summary>A team's card may close asking for a player's card, which opens in its place; after a leave the
    /// screen is built again for whatever team the player is now in.</summary>
    private bool FollowCard(object? answer)
    {
        if (AttemptRedirectIfOffline())
            return true;
        if (answer is LxStateTeamsMyTeamInfo.LeftTeamPayload)
        {
            StartNextState<LxStateTeamsEnter>();
            return true;
        }
        if (CardOf(answer as LxTeamShowProfileCommand) is not { } card)
            return false;
        AskAsync<object>(card, FollowCard, answer).Forget();
        return true;
    }

    /// <summary>The requests dialog closes with true when it answered any, and the team is then read again.</summary>
    private bool FollowJoinRequests(object? answer)
    {
        if (answer is true && IsOnTeam && App.InternetConnectivityService.Connected())
            TeamsService.LxRefreshAsync(false).Forget();
        return FollowCard(answer);
    }

    public void OnChatMessageTapPlayer(LxChatMessage message)
    {
        if (!IsOnTop)
            return;
        // The card of someone who is no member has nothing to show and closes as it opens.
        var command = TeamsService.TeamMembers.GetValueOrDefault(message.SenderId) is { } member
            ? new LxTeamShowProfileCommand(LxTeamShowProfileCommand.CommandType.MemberProfile, Team, member)
            : null;
        AskAsync<LxStateTeamsMemberProfileDialog, object>(FollowCard, command).Forget();
    }

    /// <summary>The chat service takes the line off the channel and out of the list; the tab does not wait for it.</summary>
    public void OnChatMessageTapDelete(LxChatMessage message) => Chat.RemoveChatMessageAsync(message).Forget();

    public void OnAcceptJoinRequest(LxChatMessage message) => AnswerAsync(message, accept: true).Forget();

    public void OnRejectJoinRequest(LxChatMessage message) => AnswerAsync(message, accept: false).Forget();

    private async Task AnswerAsync(LxChatMessage message, bool accept)
    {
        if (!IsTeamAdmin || Team is not { } team || !IsOnTop)
            return;
        try
        {
            if (accept)
                await TeamsService.ApproveJoinRequestAsync(team.Id, message.SenderId, CancellationToken.None);
            else
                await TeamsService.RejectJoinRequestAsync(team.Id, message.SenderId, CancellationToken.None);
        }
        catch (Exception e)
        {
            Logger.Warn("Unable to answer a join request: " + e.Message);
            return;
        }
        if (Phase != VtStatePhase.Running)
            return;
        ShowMessages(toEnd: false);
        Panel.Scroller.ScrollToStart();
    }
}
