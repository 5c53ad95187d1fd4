/*
 * Bridges the gap between choosing the chat tab and having a joined channel. OnStart and Reload
 * each begin a numbered ConnectAsync, which refreshes the team, connects and moves on to the chat
 * tab, the team tab or the enter screen. If the channel is still pending, ConnectAsync hands over
 * to Update, which polls for it until the timer expires.
 */
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Joins the team's chat before the chat tab opens, for no longer than ten seconds.</summary>
public sealed class LxStateTeamsChatLoading : LxStateTeamsScreenTab, IVtUpdater
{
    private const int ConnectingLimitSeconds = 10;

    private VtTimer _watch;

    /// <summary>Counts the loads of this visit, so that a load that was begun again leaves the rest to the new one.</summary>
    private int _load;

    public override (string Name, string Category) AnalyticsScreenNameAndCategory => ("teamsChatLoading", "teams");
    protected override TeamTab Tab => TeamTab.Chat;
    public override VtPanel ContentViewPanel => ContentView.ChatPanel;
    public bool UpdateEnabled { get; set; }

    protected override void OnStart(VtState? previous)
    {
        base.OnStart(previous);
        UpdateEnabled = false;
        if (Team is not { } team)
        {
            StartNextState<LxStateTeamsEnter>();
            return;
        }
        var panel = ContentView.ChatPanel;
        panel.Header.Show(team, TeamsService.GetMyTeamXpAndLevel().TeamLevel, "", TeamsService.MyTeamLeagueTier);
        panel.TeamChest.Show(null);
        panel.InboxJoinRequestButton.Node.SetActive(false);
        ConnectAsync(++_load).Forget();
    }

    /// <summary>Begins the load again, as the chat's tab does when it is pressed while the chat loads.</summary>
    public void Reload()
    {
        UpdateEnabled = false;
        ConnectAsync(++_load).Forget();
    }

    /// <summary>
    /// Checked after awaits: if Reload raises _load from 1 to 2, load 1 stops at its next check and
    /// load 2 decides the next state.
    /// </summary>
    private bool IsCurrent(int load) => Phase == VtStatePhase.Running && load == _load;

    private async Task ConnectAsync(int load)
    {
        var chat = TeamsService.ChatService;
        if (chat.ConnectionState != LxChatService.ChatConnectionState.Connected)
        {
            await TeamsService.LxRefreshAsync(false);
            if (!IsCurrent(load))
                return;
            if (!IsOnTeam)
            {
                StartNextState<LxStateTeamsEnter>();
                return;
            }
            await ContentView.ShowWaitingSpinner("Loading...");
            var state = await chat.ConnectToChatAsync();
            // Hidden before the check below, so a superseded load still takes down the spinner it
            // showed.
            await ContentView.HideWaitingSpinner();
            if (!IsCurrent(load))
                return;
            if (state == LxChatService.ChatConnectionState.Disconnected)
            {
                StartNextState<LxStateTeamsMyTeamTab>();
                return;
            }
        }
        // Reached without a channel when another caller is already joining: ConnectToChatAsync
        // then returns Connecting at once.
        if (chat.GetChatConnection() is null)
        {
            // The limit starts here, so the refresh and connect above do not count towards it.
            _watch = new VtTimer(ConnectingLimitSeconds);
            UpdateEnabled = true;
            return;
        }
        StartNextState<LxStateTeamsLxChatTab>();
    }

    public void Update()
    {
        // Tested before the timer, so a channel that arrives just as time runs out still opens the
        // chat.
        if (TeamsService.ChatService.GetChatConnection() is not null)
        {
            UpdateEnabled = false;
            StartNextState<LxStateTeamsLxChatTab>();
        }
        else if (_watch.Expired)
        {
            UpdateEnabled = false;
            StartNextState<LxStateTeamsMyTeamTab>();
        }
    }

    public override void OnLeaveTeam() => LeaveAsync().Forget();

    private async Task LeaveAsync()
    {
        // Disconnecting comes first because it skips the server-side leave once the current team
        // is gone, which the refresh may bring about.
        await TeamsService.ChatService.DisconnectFromChatAsync();
        await TeamsService.LxRefreshAsync(false);
        if (!IsOnTeam && Phase == VtStatePhase.Running)
            StartNextState<LxStateTeamsEnter>();
    }
}
