using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Joins the team's chat before the chat tab opens, for no longer than ten seconds.</summary>
public sealed class LxStateTeamsChatLoading : LxStateTeamsScreenTab, IVtUpdater
{
    private const int ConnectingLimitSeconds = 10;

    private VtTimer _watch;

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
        ConnectAsync().Forget();
    }

    private async Task ConnectAsync()
    {
        var chat = TeamsService.ChatService;
        if (chat.ConnectionState != LxChatService.ChatConnectionState.Connected)
        {
            await TeamsService.LxRefreshAsync(false);
            if (Phase != VtStatePhase.Running)
                return;
            if (!IsOnTeam)
            {
                StartNextState<LxStateTeamsEnter>();
                return;
            }
            await ContentView.ShowWaitingSpinner("Loading...");
            var state = await chat.ConnectToChatAsync();
            await ContentView.HideWaitingSpinner();
            if (Phase != VtStatePhase.Running)
                return;
            if (state == LxChatService.ChatConnectionState.Disconnected)
            {
                StartNextState<LxStateTeamsMyTeamTab>();
                return;
            }
        }
        if (chat.GetChatConnection() is null)
        {
            _watch = new VtTimer(ConnectingLimitSeconds);
            UpdateEnabled = true;
            return;
        }
        StartNextState<LxStateTeamsLxChatTab>();
    }

    public void Update()
    {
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
        await TeamsService.ChatService.DisconnectFromChatAsync();
        await TeamsService.LxRefreshAsync(false);
        if (!IsOnTeam && Phase == VtStatePhase.Running)
            StartNextState<LxStateTeamsEnter>();
    }
}
