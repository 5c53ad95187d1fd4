/*
 * Builds the frame of the teams screen, into which the caller's pages are set, and switches what
 * it shows. The tab row and the pages sit in separate layers, so they can be hidden during a load
 * while the title and help button stay. Which tabs appear depends on ShowTabsFor, and which one is
 * chosen on the caller, who turns a tab on and then calls DeselectAllTabsExcept. The panel starts
 * hidden until Show is called.
 */
namespace LexmoorSolitaire;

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

    /// <summary>
    /// The same badge as ChatPanelPipCount: this node shows or hides it, the label holds its
    /// number.
    /// </summary>
    public readonly Node ChatPanelPip;
    public readonly Label ChatPanelPipCount;
    public readonly TimedController TabFirstTransition;
    public readonly TimedController TabShortTransition;
    /// <summary>
    /// Half of it, 84, places the help button that far below the top edge.
    /// </summary>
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
        // The page builds its title itself, so it is looked up as the first label in the tree. A
        // label placed ahead of it would be taken instead.
        Title = page.Subtree().Select(node => node.Get<Label>()).OfType<Label>().First();
        TabFirstTransition = Motion.FadeIn(page).ToController();
        TabShortTransition = Motion.FadeIn(_tabPageLayer).ToController();
        Show(false);
    }

    /// <summary>Where the tab row and the pages below it show, under the title; a rectangle of the world.</summary>
    public Rect TabsAndPages => _tabButtonLayer.WorldRect.Union(_tabPageLayer.WorldRect);

    /// <summary>The five tabs, in the order the bar keeps them.</summary>
    public IReadOnlyList<LxToggleButton> TabButtons =>
        [CreateButton, JoinButton, SearchButton, MyTeamButton, ChatButton];

    public void Show(bool visible) => Node.SetActive(visible);

    public void EnableTeamsUI()
    {
        _tabButtonLayer.SetActive(true);
        _tabPageLayer.SetActive(true);
    }

    /// <summary>
    /// Hides the tab row and pages rather than greying them out; each call needs an EnableTeamsUI
    /// after it, or the screen stays bare.
    /// </summary>
    public void DisableTeamsUI()
    {
        _tabButtonLayer.SetActive(false);
        _tabPageLayer.SetActive(false);
    }

    /// <summary>
    /// The search tab is left alone, since it serves players with and without a team.
    /// </summary>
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
            // Makes the other tabs answer taps again, in case they were shut off while selected.
            tab.Button.Interactable = true;
            tab.Button.Deaf = false;
        }
    }

    /// <summary>
    /// At zero or below the badge is hidden, though its text is still written.
    /// </summary>
    public void ShowPip(int count)
    {
        ChatPanelPip.SetActive(count > 0);
        ChatPanelPipCount.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public override void RegisterAllInteractables()
    {
        foreach (var tab in TabButtons)
            RegisterInteractable(tab.Button);
        RegisterInteractable(HelpButton);
    }
}
