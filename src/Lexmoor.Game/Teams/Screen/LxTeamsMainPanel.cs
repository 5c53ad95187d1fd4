namespace LexmoorSolitaire;

/// <summary>The tab bar of the teams screen over its pages, with the help button in the title.</summary>
public sealed class LxTeamsMainPanel : VtPanel
{
    /// <summary>The five tabs, in the order of <see cref="Order"/>; Chat wears the count of what waits.</summary>
    public readonly Tabs Tabs;

    // The bar shows My Team and Chat to a member, Join and Create to a player without a team, and Search to both.
    private static readonly TeamTab[] Order =
    [
        TeamTab.MyTeam,
        TeamTab.Chat,
        TeamTab.Join,
        TeamTab.Search,
        TeamTab.Create,
    ];

    public readonly LxButton HelpButton;

    /// <summary>The screen's title, which gives way to the coins counter while coins fly to it.</summary>
    public readonly Label Title;

    public readonly TimedController TabFirstTransition;
    public readonly TimedController TabShortTransition;
    private const float TitleBarHeight = 168;

    private readonly Node _tabButtonLayer;
    private readonly Node _tabPageLayer;

    public LxTeamsMainPanel(Node pages)
    {
        Kit.Layout(
            this,
            Kit.Page(
                    "Teams",
                    Kit.Tabs(out Tabs, "My Team", "Chat", "Join", "Search", "Create").As(out _tabButtonLayer),
                    pages.Growing().As(out _tabPageLayer),
                    Kit.Space(LxTeamsContentView.NavBarRoom - Theme.LargeGap)
                )
                .Containing(
                    Kit.RoundButton(Glyph.Help, Tone.Blue, out HelpButton, 104)
                        .At(Anchor.TopRight, -84, -TitleBarHeight / 2)
                )
                .As(out Node page)
        );
        // No tab is on until the state of a tab picks its own.
        Tabs.SelectSilently(-1);
        Title = page.Subtree().Select(node => node.Get<Label>()).OfType<Label>().First();
        TabFirstTransition = Motion.FadeIn(page).ToController();
        TabShortTransition = Motion.FadeIn(_tabPageLayer).ToController();
        Show(false);
    }

    /// <summary>The tab at a place of the bar.</summary>
    public static TeamTab TabAt(int index) => Order[index];

    /// <summary>The toggle of a tab.</summary>
    public Toggle TabOf(TeamTab tab) => Tabs.ToggleAt(IndexOf(tab));

    public static int IndexOf(TeamTab tab) => Array.IndexOf(Order, tab);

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
        TabOf(TeamTab.MyTeam).Node.SetActive(isOnTeam);
        TabOf(TeamTab.Chat).Node.SetActive(isOnTeam);
        TabOf(TeamTab.Join).Node.SetActive(!isOnTeam);
        TabOf(TeamTab.Create).Node.SetActive(!isOnTeam);
    }

    public void ShowPip(int count) => Tabs.SetBadge(IndexOf(TeamTab.Chat), count);

    public override void RegisterAllInteractables()
    {
        foreach (var tab in Enum.GetValues<TeamTab>())
            RegisterInteractable(TabOf(tab));
        RegisterInteractable(HelpButton);
    }
}
