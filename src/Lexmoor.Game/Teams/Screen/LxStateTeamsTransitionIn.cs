/*
 * Passes the player from the home screen into one of the teams tabs. OnStart launches
 * TransitionAsync, which loads team data if needed, connects the chat of a player who has a team,
 * lets the tutorial have its say, and then hands over to a tab state through ChooseTab and
 * GoToTeamsTab. The selected tab is shared through Resources.TeamsModel, so the tutorial callback
 * and the tab choice meet there. If the first load takes too long, control goes to
 * LxStateTeamsEnter in offline mode instead.
 */
namespace LexmoorSolitaire;

/// <summary>Loads the player's team the first time, joins its chat and opens the tab that suits them.</summary>
public sealed class LxStateTeamsTransitionIn
    : LxStateHomeInputGroup,
        ILXAnalyticsScreenViewSource,
        ILxTutorialState,
        ILxBackButtonConsumer,
        ILxLayerStackOwner
{
    private const float SpinnerGraceSeconds = 0.05f;

    public (string Name, string Category) AnalyticsScreenNameAndCategory => ("teamsTransition", "teams");
    public Button? DefaultBackButton => View.NavBar.HomeButton;

    private static LxTeamsContentView Content => Resources.Teams.ContentView!;
    private static LxTeamsService Service => App.TeamsService!;

    UILayerStack ILxLayerStackOwner.Layers => Content.Layers;

    protected override void OnStart(VtState? previous)
    {
        base.OnStart(previous);
        // Not awaited, so the state can end while this work is still waiting; TransitionAsync
        // therefore looks at IsRunning after its long waits.
        TransitionAsync().Forget();
    }

    public void TutorialStepStarted(TutorialStepConfig step)
    {
        // Only the model is changed here. ChooseTab still has the last word, so a player without a
        // team lands on Join even after this step.
        if (step.Id == "FTUE_Teams_Tab")
            Resources.TeamsModel.SelectedTeamTab = TeamTab.MyTeam;
    }

    private async Task TransitionAsync()
    {
        var panel = Content.MainPanel;
        var firstLoad = false;
        // A known crest of zero or more selects the long, timed wait; with a negative one the
        // shorter refresh further down does the loading.
        if (!Service.InitialDataLoaded && LxTeamsService.LastKnownTeamCrest.Value >= 0)
        {
            firstLoad = true;
            panel.Show(true);
            panel.DisableTeamsUI();
            await Content.ShowWaitingSpinner("Loading...");
            var refresh = Service.LxRefreshAsync(true);
            // Whichever task ends first decides: if the timer wins, finished is not refresh and
            // the offline path is taken.
            var finished = await Task.WhenAny(refresh, VtWait.Seconds(LxTeamsService.TimeoutToOfflineSeconds));
            await Content.HideWaitingSpinner();
            panel.EnableTeamsUI();
            // The tabs are restored before this check, so the panel is usable again even if the
            // player has already moved on.
            if (!IsRunning)
                return;
            if (finished != refresh)
            {
                Content.HideAll();
                StateMachine.SetPayload(new LxStateTeamsEnter.LxTeamsEnterConfig { ForceToOffline = true });
                StartNextState<LxStateTeamsEnter>();
                return;
            }
        }
        var hasTeam = Service.MyTeam is not null;
        if (hasTeam)
            Service.ChatService.ConnectToChatAsync().Forget();
        else if (!firstLoad)
        {
            // Reached without a team when the block above did not run; after a first load the data
            // is fresh and a second refresh would be waste.
            panel.Show(true);
            panel.DisableTeamsUI();
            var refresh = Service.LxRefreshAsync(false);
            // A refresh that ends within 0.05 seconds shows no spinner, which would only flicker.
            if (await Task.WhenAny(refresh, VtWait.Seconds(SpinnerGraceSeconds)) != refresh)
            {
                await Content.ShowWaitingSpinner("Loading...");
                await refresh;
                await Content.HideWaitingSpinner();
            }
            panel.EnableTeamsUI();
            if (!IsRunning)
                return;
        }

        // Comes before the tab is chosen, because a tutorial step started by this call can change
        // SelectedTeamTab, which is read next.
        App.Tutorials.CheckNextTutorialStep(this, null, Content.Layers, TutorialGroup.Home);
        GoToTeamsTab(ChooseTab(Resources.TeamsModel.SelectedTeamTab, hasTeam));
        TransitionInAsync().Forget();
    }

    /// <summary>
    /// Search suits everybody, while the other tabs depend on having a team. Order matters: Chat
    /// with a team stays Chat, Create with a team falls to MyTeam, and Chat or MyTeam without one
    /// falls to Join.
    /// </summary>
    public static TeamTab ChooseTab(TeamTab selected, bool hasTeam) =>
        (selected, hasTeam) switch
        {
            (TeamTab.Search, _) => TeamTab.Search,
            (TeamTab.Chat, true) => TeamTab.Chat,
            (_, true) => TeamTab.MyTeam,
            (TeamTab.Create, false) => TeamTab.Create,
            _ => TeamTab.Join,
        };

    private bool IsRunning => Phase == VtStatePhase.Running;

    public void GoToTeamsTab(TeamTab tab)
    {
        var panel = Content.MainPanel;
        var button = LxStateTeamsScreenTab.ButtonOf(panel, tab);
        button.IsOn = true;
        panel.DeselectAllTabsExcept(button);
        switch (tab)
        {
            case TeamTab.MyTeam:
                // The state is fetched as an object, so that FadeIn is set before it starts.
                var myTeam = Get<LxStateTeamsMyTeamTab>();
                myTeam.FadeIn = true;
                StartNextState(myTeam);
                break;
            case TeamTab.Chat:
                StartNextState<LxStateTeamsChatLoading>();
                break;
            case TeamTab.Search:
                StartNextState<LxStateTeamsSearchTab>();
                break;
            case TeamTab.Join:
                StartNextState<LxStateTeamsJoinTab>();
                break;
            default:
                StartNextState<LxStateTeamsCreateTab>();
                break;
        }
    }

    /// <summary>
    /// The first transition fades in the whole page, title included; the short one fades only the
    /// pages below the tab bar.
    /// </summary>
    private static Task TransitionInAsync()
    {
        var panel = Content.MainPanel;
        return (
            Resources.Logic.ShowedTeamsTabAnimation ? panel.TabShortTransition : panel.TabFirstTransition
        ).TryPlayAsync();
    }
}
