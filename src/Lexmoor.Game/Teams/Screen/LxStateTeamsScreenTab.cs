/*
 * Drives what the tabs have in common through the state's life. OnStart shows the tab's content,
 * subscribes the tab buttons and takes the teams service's delegate slot; OnPause silences input
 * and focus events while a dialog is on top, OnResume restores them, and OnStop undoes the
 * subscriptions. A press on a tab button runs through OnTabToggled, which starts the state for
 * that tab. Changes of membership or connection lead back through LxStateTeamsEnter, which picks
 * the right state afresh. Derived tabs supply Tab and ContentViewPanel and override the service's
 * events they need.
 */
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>
/// The base of the five tabs of the teams screen: the tab bar, the help button, the badge, the screen's own dialog
/// stack, the teams service's events, and a chat that is joined again after the game was away.
/// </summary>
public abstract class LxStateTeamsScreenTab
    : LxStateHomeInputGroup,
        ILxTeamsServiceDelegate,
        ILxBackButtonConsumer,
        ILXAnalyticsScreenViewSource,
        ILxLayerStackOwner
{
    /// <summary>
    /// The longest absence, this value included, after which a chat that is still connected is left
    /// alone.
    /// </summary>
    public const int ReloadSeconds = 15;

    protected override bool LeaguesSlideIn => true;

    /// <summary>
    /// The handlers are kept in fields because unsubscribing needs the same delegate that was
    /// subscribed; a lambda written again in OnStop would remove nothing.
    /// </summary>
    private readonly Action<bool> _onCreateTabClicked;
    private readonly Action<bool> _onJoinTabClicked;
    private readonly Action<bool> _onSearchTabClicked;
    private readonly Action<bool> _onMyTeamTabClicked;
    private readonly Action<bool> _onChatTabClicked;
    private readonly EventHandler _onGainedFocus;
    private readonly EventHandler _onLostFocus;
    /// <summary>
    /// Until a loss of focus is seen, this makes the time away hugely negative, which counts as a
    /// short absence.
    /// </summary>
    private DateTime _appTimeoutStamp = DateTime.MaxValue;

    protected LxStateTeamsScreenTab()
    {
        _onCreateTabClicked = isOn => OnTabToggled(isOn, TeamTab.Create);
        _onJoinTabClicked = isOn => OnTabToggled(isOn, TeamTab.Join);
        _onSearchTabClicked = isOn => OnTabToggled(isOn, TeamTab.Search);
        _onMyTeamTabClicked = isOn => OnTabToggled(isOn, TeamTab.MyTeam);
        _onChatTabClicked = isOn => OnTabToggled(isOn, TeamTab.Chat);
        _onGainedFocus = (_, _) => AppGainedFocus();
        _onLostFocus = (_, _) => AppLostFocus();
    }

    public abstract (string Name, string Category) AnalyticsScreenNameAndCategory { get; }

    /// <summary>The tab that this state shows.</summary>
    protected abstract TeamTab Tab { get; }

    public abstract VtPanel ContentViewPanel { get; }

    public Button? DefaultBackButton => View.NavBar.HomeButton;

    protected override bool IsTabScreen => true;

    UILayerStack ILxLayerStackOwner.Layers => ContentView.Layers;

    protected static LxTeamsService TeamsService => App.TeamsService!;
    protected static TeamsSystem? TeamsSystem => TeamsService.Teams;
    protected static Team? Team => TeamsService.MyTeam;
    protected static bool IsOnTeam => Team is not null;
    protected static bool IsTeamAdmin => TeamsService.IsTeamAdmin;
    protected static LxTeamsConfig TeamsConfig => App.Configs.GetTeamsConfig();
    /// <summary>
    /// Needs the teams content to be loaded, or the members that go through it throw on null.
    /// LxStateTeamsEnter checks for downloaded content before it leads on to the screen.
    /// </summary>
    protected static LxTeamsContentView ContentView => Resources.Teams.ContentView!;
    protected static LxTeamsModel TeamsModel => Resources.TeamsModel;
    protected static LxTeamsMainPanel MainPanel => ContentView.MainPanel;

    /// <summary>
    /// A tab not named here gets the create button, so a new TeamTab value needs its own case.
    /// </summary>
    public static LxToggleButton ButtonOf(LxTeamsMainPanel panel, TeamTab tab) =>
        tab switch
        {
            TeamTab.MyTeam => panel.MyTeamButton,
            TeamTab.Chat => panel.ChatButton,
            TeamTab.Search => panel.SearchButton,
            TeamTab.Join => panel.JoinButton,
            _ => panel.CreateButton,
        };

    protected override void OnStart(VtState? previous)
    {
        base.OnStart(previous);
        TeamsModel.SelectedTeamTab = Tab;
        ContentView.Show(Tab, IsOnTeam);
        MainPanel.CreateButton.OnToggle += _onCreateTabClicked;
        MainPanel.JoinButton.OnToggle += _onJoinTabClicked;
        MainPanel.SearchButton.OnToggle += _onSearchTabClicked;
        MainPanel.MyTeamButton.OnToggle += _onMyTeamTabClicked;
        MainPanel.ChatButton.OnToggle += _onChatTabClicked;
        Clicks.Bind(MainPanel.HelpButton, OnHelpButtonClicked);
        MainPanel.RegisterAllInteractables();
        MainPanel.Interactable(true);
        ContentViewPanel.RegisterAllInteractables();
        ContentViewPanel.Interactable(true);
        RestoreToggleButtons();
        UpdateChatPip();
        TeamsService.Delegate = this;
        ListenToFocus(true);
    }

    /// <summary>
    /// The tab buttons are still subscribed from OnStart, so they are not added again, which would
    /// run each handler twice. The delegate slot must be retaken, because a teams dialog clears it
    /// as it stops.
    /// </summary>
    protected override void OnResume(VtState previous)
    {
        base.OnResume(previous);
        MainPanel.Interactable(true);
        ContentViewPanel.Interactable(true);
        RestoreToggleButtons();
        TeamsService.Delegate = this;
        ListenToFocus(true);
    }

    protected override void OnPause(VtState next)
    {
        base.OnPause(next);
        MainPanel.Interactable(false);
        ContentViewPanel.Interactable(false);
        ListenToFocus(false);
    }

    protected override void OnStop(VtState? next)
    {
        base.OnStop(next);
        MainPanel.CreateButton.OnToggle -= _onCreateTabClicked;
        MainPanel.JoinButton.OnToggle -= _onJoinTabClicked;
        MainPanel.SearchButton.OnToggle -= _onSearchTabClicked;
        MainPanel.MyTeamButton.OnToggle -= _onMyTeamTabClicked;
        MainPanel.ChatButton.OnToggle -= _onChatTabClicked;
        // The slot is emptied only while this state holds it, so that another state's claim
        // survives.
        if (TeamsService.Delegate == this)
            TeamsService.Delegate = null;
        ListenToFocus(false);
        // A move from tab to tab keeps the content and the chat connection. Any other next state,
        // LxStateTeamsEnter included, hides the content and drops the chat, without waiting for
        // the disconnect to finish.
        if (next is not (LxStateTeamsScreenTab or LxStateTeamsChatLoading))
        {
            ContentView.HideAll();
            TeamsService.ChatService.DisconnectFromChatAsync().Forget();
        }
    }

    /// <summary>
    /// Runs for a button going on or off. On the Join tab, turning Search on deselects the others,
    /// makes Search deaf and starts LxStateTeamsSearchTab; turning Join off just puts it back on.
    /// </summary>
    private void OnTabToggled(bool isOn, TeamTab tab)
    {
        var button = ButtonOf(MainPanel, tab);
        if (!isOn)
        {
            // The tab on show stays on: pressing it again changes nothing.
            if (IsStateOf(tab))
                button.IsOn = true;
            return;
        }
        MainPanel.DeselectAllTabsExcept(button);
        button.Button.Deaf = true;
        if (IsStateOf(tab))
            return;
        // While the chat is loading, IsStateOf(Chat) is false, so a press on Chat gets this far
        // and reloads within the same state instead of starting a new one.
        if (tab == TeamTab.Chat && this is LxStateTeamsChatLoading loading)
        {
            loading.Reload();
            return;
        }
        switch (tab)
        {
            case TeamTab.Create:
                StartNextState<LxStateTeamsCreateTab>();
                break;
            case TeamTab.Join:
                StartNextState<LxStateTeamsJoinTab>();
                break;
            case TeamTab.Search:
                StartNextState<LxStateTeamsSearchTab>();
                break;
            case TeamTab.MyTeam:
                StartNextState<LxStateTeamsMyTeamTab>();
                break;
            default:
                // Chat is entered through its loading state, not by starting the chat tab
                // directly.
                StartNextState<LxStateTeamsChatLoading>();
                break;
        }
    }

    protected void DisableToggleButtons()
    {
        foreach (var tab in MainPanel.TabButtons)
            tab.Button.Interactable = false;
    }

    /// <summary>Every tab answers again but this one's own, which is on and only looks it. While the chat loads, its
    /// tab answers too: a press loads it again.</summary>
    protected void RestoreToggleButtons()
    {
        var own = ButtonOf(MainPanel, Tab);
        own.IsOn = true;
        MainPanel.DeselectAllTabsExcept(own);
        own.Button.Interactable = true;
        // Deaf on an ordinary tab, whose own state is on show; in the chat's loading state this is
        // false, so the button still takes a press.
        own.Button.Deaf = IsStateOf(Tab);
    }

    /// <summary>Whether this state is the one that the tab opens; the chat's is the chat itself, not its loading.</summary>
    private bool IsStateOf(TeamTab tab) => tab == TeamTab.Chat ? this is LxStateTeamsLxChatTab : tab == Tab;

    protected void OnHelpButtonClicked() => PushModal<LxStateTeamsHelpDialog>();

    /// <summary>The Teams badge on the tab bar and the nav bar.</summary>
    public void UpdateChatPip()
    {
        // Despite the method's name this is a plain number, not a task, so there is nothing to
        // await.
        var count = TeamsService.GetTeamsPipCountAsync();
        // The chat tab shows no badge on the tab row, whatever the count; the nav bar is refreshed
        // either way.
        MainPanel.ShowPip(this is LxStateTeamsLxChatTab ? 0 : count);
        View.NavBar.UpdateTeamsButton();
    }

    /// <summary>Leaves for the offline notice when the connection is gone.</summary>
    protected bool AttemptRedirectIfOffline()
    {
        if (App.InternetConnectivityService.Connected())
            return false;
        // The payload must be set before the state starts, since LxStateTeamsEnter reads it in
        // OnStart. Forcing offline makes the notice appear even if the connection returns in
        // between. On true the caller should stop, as this state is being left.
        StateMachine.SetPayload(new LxStateTeamsEnter.LxTeamsEnterConfig { ForceToOffline = true });
        StartNextState<LxStateTeamsEnter>();
        return true;
    }

    /// <summary>Opens the card that a closing dialog asked for.</summary>
    protected bool ExecuteTeamDialogCommand()
    {
        var command = StateMachine.GetPayloadAllowNull<LxTeamShowProfileCommand>();
        if (CardOf(command) is not { } card)
            return false;
        // The command is set as the payload again before the push, for the card to read. With no
        // command, or one of another type, nothing opens and the result is false.
        StateMachine.SetPayload(command);
        PushModal(card);
        return true;
    }

    /// <summary>The card that a command asks for: a team's or a player's; null for none.</summary>
    protected VtState? CardOf(LxTeamShowProfileCommand? command) =>
        command?.Type switch
        {
            LxTeamShowProfileCommand.CommandType.TeamProfile => Get<LxStateTeamsMyTeamInfo>(),
            LxTeamShowProfileCommand.CommandType.MemberProfile => Get<LxStateTeamsMemberProfileDialog>(),
            _ => null,
        };

    protected static bool IsPendingForTeamId(string teamId) => TeamsService.IsPendingForTeamId(teamId);

    /// <summary>Refreshes the team and builds the screen again for the new membership.</summary>
    protected void ReloadTeams() => ReloadTeamsAsync().Forget();

    private async Task ReloadTeamsAsync()
    {
        await TeamsService.LxRefreshAsync(true);
        // The player may have left the tab during the refresh; a state that is neither running nor
        // paused must not navigate.
        if (Phase is VtStatePhase.Running or VtStatePhase.Paused)
            StartNextState<LxStateTeamsEnter>();
    }

    /// <summary>
    /// Connects the chat without waiting for the result; a tab that needs more after an absence
    /// overrides it.
    /// </summary>
    protected virtual void OnRefreshSocket() => TeamsService.ChatService.ConnectToChatAsync().Forget();

    /// <summary>
    /// Updates the nav bar only; the badge on the tab row changes through UpdateChatPip.
    /// </summary>
    public virtual void OnReceiveChatMessage(LxChatMessage message) => View.NavBar.UpdateTeamsButton();

    public virtual void OnChatHistoryRefreshed() { }

    public virtual void OnTeamMemberListUpdated() { }

    public virtual void OnLeaveTeam() { }

    /// <summary>
    /// Removes before adding, so that OnStart and OnResume can both ask for events and still leave
    /// one subscription. Removing a handler that is not there does nothing.
    /// </summary>
    private void ListenToFocus(bool listen)
    {
        var listener = VtApplicationListener.Instance;
        listener.ApplicationGainedFocus -= _onGainedFocus;
        listener.ApplicationLostFocus -= _onLostFocus;
        if (!listen)
            return;
        listener.ApplicationGainedFocus += _onGainedFocus;
        listener.ApplicationLostFocus += _onLostFocus;
    }

    private void AppLostFocus() => _appTimeoutStamp = Time.LocalNow;

    private void AppGainedFocus()
    {
        if (AttemptRedirectIfOffline() || !IsOnTeam)
            return;
        // With the chat connected, 10 seconds away changes nothing and 20 seconds calls
        // OnRefreshSocket. If the chat is not connected, it is called however short the absence
        // was.
        var away = Time.LocalNow - _appTimeoutStamp;
        if (
            TeamsService.ChatService.ConnectionState == LxChatService.ChatConnectionState.Connected
            && away <= TimeSpan.FromSeconds(ReloadSeconds)
        )
            return;
        OnRefreshSocket();
    }
}
