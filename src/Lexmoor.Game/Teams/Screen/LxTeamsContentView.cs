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
        // The dialogs' darkening stops where the bar starts to rise, and the bar darkens itself from there down.
        Layers.RegisterLayerable(new LxScreenDarkeningDialog(Kit.BottomBarRise).Node);
        Layers.DisplayChanged += ShadeNavBar;
        HideAllDialogs();
    }

    private void ShadeNavBar() =>
        LxHome.View.NavBar.Shade(
            MainPanel.Node.ActiveInHierarchy && Layers.TopState.Contains(UILayerableId.DarkeningLayer)
        );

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

    public void HideAll()
    {
        MainPanel.Show(false);
        LxHome.View.NavBar.Shade(false);
    }

    public void HideAllDialogs()
    {
        foreach (var page in Pages)
            page.Node.SetActive(false);
        _wait.HideNow();
    }

    public Task ShowWaitingSpinner(string text) => _wait.Show(text);

    public Task HideWaitingSpinner() => _wait.Hide();
}
