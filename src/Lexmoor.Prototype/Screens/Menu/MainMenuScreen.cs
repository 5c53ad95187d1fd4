namespace LexmoorPrototype;

/// <summary>
/// The prototype's main menu: three panels side by side, home with the level list and the star chest, the library's
/// bookshelf, and the settings, chosen with the navigation bar. The tab shown is the one that the screen state names;
/// a change of tab slides the panels.
/// </summary>
public sealed class MainMenuScreen : UIScreen<MainMenuScreenViewModel>
{
    private readonly Node rectTransform;
    private readonly NavBar navBar;
    private readonly MainMenuScreenTabConfig[] panels;
    private readonly float panelTransitionTime = 0.2f;
    private readonly Node libraryTabCTA;
    private readonly MainMenuHomePanel homePanelView;
    private readonly MainMenuSettingsPanel _settingsPanel;
    private readonly LibraryLostWordsScreen libraryPanelView;

    public MainMenuScreen()
    {
        Kit.Layout(
            this,
            Kit.Overlay(
                    Kit.View(out homePanelView).Stretched(),
                    Kit.View(out libraryPanelView).Stretched(),
                    Kit.View(out _settingsPanel).Stretched(),
                    Kit.View(new NavBar(), out navBar)
                )
                .Stretched()
                .As(out rectTransform)
        );
        libraryTabCTA = Kit.Badge();
        var libraryTab = navBar.Buttons.First(button => button.TabContext == UIStateContextMainMenuTab.Library);
        libraryTab.Button.Node.AddChild(libraryTabCTA.At(Anchor.Top, 60, -20));
        panels =
        [
            new(UIStateContextMainMenuTab.Home, homePanelView.Node),
            new(UIStateContextMainMenuTab.Library, libraryPanelView.Node),
            new(UIStateContextMainMenuTab.Settings, _settingsPanel.Node),
        ];
    }

    public NavBar NavBar => navBar;
    public MainMenuHomePanel HomePanel => homePanelView;

    /// <summary>Where each panel sits, or is headed, across the screen.</summary>
    public IEnumerable<float> PanelTargets => panels.Select(panel => _targets.GetValueOrDefault(panel.Screen));

    private readonly Dictionary<Node, float> _targets = [];

    protected override void OnBind()
    {
        if (ViewModel is not { } model)
            return;
        libraryPanelView.Bind(model.LibraryPanelViewModel);
        homePanelView.Bind(model.HomePanelViewModel);
        _settingsPanel.Bind(model.SettingsPanelViewModel);
        Refresh();
    }

    public void Refresh()
    {
        if (ViewModel is not { } model)
            return;
        navBar.Node.SetActive(model.LibraryEnabled);
        navBar.Init(model.TabContext, model.OnNavBarSelectionMade);
        UpdateLibraryCTA();
    }

    public void OnTabSelected(UIStateContextMainMenuTab tab, bool snap)
    {
        var index = Array.FindIndex(panels, panel => panel.Tab == tab);
        DoPanelAdjustment(index < 0 ? panels.Length : index, snap);
    }

    /// <summary>Slides the chosen panel to the middle and the others a screen's width to either side.</summary>
    public void DoPanelAdjustment(int tabIndex, bool snap)
    {
        var width = rectTransform.Size.X > 0 ? rectTransform.Size.X : Screen.Width;
        for (var i = 0; i < panels.Length; i++)
        {
            var panel = panels[i].Screen;
            panel.KillTweens();
            var x = width * (i - tabIndex);
            _targets[panel] = x;
            // Only the panel in the middle takes taps once the slide is over.
            var kept = i == tabIndex;
            if (snap)
            {
                panel.AnchoredPosition = new Vector2(x, 0);
                panel.SetActive(kept);
                continue;
            }
            // A panel that the slide carries across the screen, as the library between home and the settings, shows
            // on its way.
            var from = panel.AnchoredPosition.X;
            var crosses = Math.Min(from, x) < width && Math.Max(from, x) > -width;
            panel.SetActive(kept || crosses || panel.ActiveSelf);
            panel
                .TweenAnchoredPosition(new Vector2(x, 0), panelTransitionTime)
                .SetEase(Ease.OutQuad)
                .OnComplete(() => panel.SetActive(kept));
        }
    }

    protected override void OnTransition(bool alreadyShowing)
    {
        if (ViewModel is not { } model)
            return;
        OnTabSelected(model.TabContext, snap: !alreadyShowing);
        // A tab can be reached without a tap on the bar (a popup's button, a tutorial); the bar marks it all the same.
        navBar.SelectPage(model.TabContext, snap: !alreadyShowing);
        homePanelView.Refresh();
        libraryPanelView.OnScreenTransition(model.TabContext);
        _settingsPanel.OnScreenTransition(model.TabContext);
        UpdateLibraryCTA();
    }

    protected override void OnShown()
    {
        if (ViewModel is not { } model)
            return;
        // The base places the tab just after this, in its transition hook.
        model.OnShown();
        libraryPanelView.OnShown();
        homePanelView.OnShown();
        UpdateLibraryCTA();
        libraryPanelView.DeregisterOnCalloutChanged(Refresh);
        libraryPanelView.RegisterOnCalloutChanged(Refresh);
    }

    protected override void OnHidden()
    {
        libraryPanelView.OnHidden();
        homePanelView.OnHidden();
        libraryPanelView.DeregisterOnCalloutChanged(Refresh);
    }

    public LibraryLostWordsScreen LibraryPanel => libraryPanelView;

    public void UpdateLibraryCTA() =>
        libraryTabCTA.SetActive((ViewModel?.LibraryEnabled ?? false) && libraryPanelView.HasCallout);

    public void UpdateAllCTAs() => UpdateLibraryCTA();
}
