namespace LexmoorSolitaire;

/// <summary>The teams screen: its tab bar, the five pages, a waiting cover and the stack its dialogs show on.</summary>
public sealed class LxTeamsContentView : VtView
{
    /// <summary>What the pages leave free at the foot for the nav bar, whose chosen tab stands up out of it.</summary>
    public const float NavBarRoom = 236;

    public readonly LxTeamsMainPanel MainPanel;
    public readonly LxTeamsMyTeamPanel MyTeamPanel;
    public readonly LxTeamsChatPanel ChatPanel;
    public readonly LxTeamsSearchPanel SearchPanel;
    public readonly LxTeamsJoinPanel JoinPanel;
    public readonly LxTeamsCreatePanel CreatePanel;
    public readonly UILayerStack Layers;
    private readonly LxTeamsWaitCover _wait = new();

    public LxTeamsContentView()
    {
        var pages = Kit.Overlay(
            Kit.View(out MyTeamPanel),
            Kit.View(out ChatPanel),
            Kit.View(out SearchPanel),
            Kit.View(out JoinPanel),
            Kit.View(out CreatePanel)
        );
        Kit.Layout(
            this,
            Kit.Overlay(
                Kit.View(new LxTeamsMainPanel(pages), out MainPanel),
                _wait.Node,
                // The nav bar stays over the screen: the dialogs take the room above it, so that none runs under it.
                Kit.View(new UILayerStack(LayerViews.Teams), out Layers)
                    .Stretched(new Insets(0, 0, 0, LxHomeNavBar.Height))
            )
        );
        HideAllDialogs();
    }

    private IEnumerable<VtPanel> Pages => [MyTeamPanel, ChatPanel, SearchPanel, JoinPanel, CreatePanel];

    /// <summary>Shows the tab bar and the page of <paramref name="tab"/>, and the tabs that suit a player in a team or not.</summary>
    public void Show(TeamTab tab, bool isOnTeam)
    {
        MainPanel.Show(true);
        MyTeamPanel.Show(tab == TeamTab.MyTeam);
        ChatPanel.Show(tab == TeamTab.Chat);
        SearchPanel.Show(tab == TeamTab.Search);
        JoinPanel.Show(tab == TeamTab.Join);
        CreatePanel.Show(tab == TeamTab.Create);
        MainPanel.ShowTabsFor(isOnTeam);
    }

    public void HideAll() => MainPanel.Show(false);

    public void HideAllDialogs()
    {
        foreach (var page in Pages)
            page.Node.SetActive(false);
        _wait.HideNow();
    }

    public Task ShowWaitingSpinner(string text) => _wait.Show(text);

    public Task HideWaitingSpinner() => _wait.Hide();
}

/// <summary>The tab bar of the teams screen over its pages, with the help button in the title.</summary>
public sealed class LxTeamsMainPanel : VtPanel
{
    public readonly LxToggleButton MyTeamButton;
    public readonly LxToggleButton ChatButton;
    public readonly LxToggleButton SearchButton;
    public readonly LxToggleButton JoinButton;
    public readonly LxToggleButton CreateButton;
    public readonly LxButton HelpButton;

    /// <summary>The screen's title, which gives way to the coins counter while coins fly to it.</summary>
    public readonly Label Title;

    public readonly Node ChatPanelPip;
    public readonly Label ChatPanelPipCount;
    public readonly TimedController TabFirstTransition;
    public readonly TimedController TabShortTransition;
    private const float TitleBarHeight = 168;

    private readonly Node _tabButtonLayer;
    private readonly Node _tabPageLayer;

    public LxTeamsMainPanel(Node pages)
    {
        var chat = Kit.Tab("Chat", out ChatButton);
        Kit.Layout(
            this,
            Kit.Page(
                    "Teams",
                    Kit.TabBar(
                            Kit.Tab("My Team", out MyTeamButton),
                            chat.Wearing(
                                Kit.Badge("").As(out ChatPanelPipCount).As(out ChatPanelPip).Hidden(),
                                Anchor.TopRight,
                                -8,
                                -8
                            ),
                            Kit.Tab("Join", out JoinButton),
                            Kit.Tab("Search", out SearchButton),
                            Kit.Tab("Create", out CreateButton)
                        )
                        .As(out _tabButtonLayer),
                    pages.Growing().As(out _tabPageLayer),
                    Kit.Space(LxTeamsContentView.NavBarRoom - Theme.LargeGap)
                )
                .Containing(
                    Kit.RoundButton(Glyph.Help, Tone.Blue, out HelpButton, 104)
                        .At(Anchor.TopRight, -84, -TitleBarHeight / 2)
                )
                .As(out Node page)
        );
        Title = page.Subtree().Select(node => node.Get<Label>()).OfType<Label>().First();
        TabFirstTransition = Motion.FadeIn(page).ToController();
        TabShortTransition = Motion.FadeIn(_tabPageLayer).ToController();
        Show(false);
    }

    /// <summary>The five tabs, in the order the bar keeps them.</summary>
    public IReadOnlyList<LxToggleButton> TabButtons =>
        [CreateButton, JoinButton, SearchButton, MyTeamButton, ChatButton];

    public void Show(bool visible) => Node.SetActive(visible);

    public void EnableTeamsUI()
    {
        _tabButtonLayer.SetActive(true);
        _tabPageLayer.SetActive(true);
    }

    public void DisableTeamsUI()
    {
        _tabButtonLayer.SetActive(false);
        _tabPageLayer.SetActive(false);
    }

    public void ShowTabsFor(bool isOnTeam)
    {
        MyTeamButton.Node.SetActive(isOnTeam);
        ChatButton.Node.SetActive(isOnTeam);
        JoinButton.Node.SetActive(!isOnTeam);
        CreateButton.Node.SetActive(!isOnTeam);
    }

    public void DeselectAllTabsExcept(LxToggleButton selected)
    {
        foreach (var tab in TabButtons)
        {
            if (tab == selected)
                continue;
            tab.Toggle(false);
            tab.Button.Interactable = true;
            tab.Button.Deaf = false;
        }
    }

    public void ShowPip(int count)
    {
        ChatPanelPip.SetActive(count > 0);
        ChatPanelPipCount.Text = count > 99 ? "99+" : count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public override void RegisterAllInteractables()
    {
        foreach (var tab in TabButtons)
            RegisterInteractable(tab.Button);
        RegisterInteractable(HelpButton);
    }
}
