namespace LexmoorPrototype;

/// <summary>
/// The main menu's navigation bar: one tab per panel. The selected tab grows, raises its icon and shows its name;
/// a tap selects a tab at once and tells the menu, which answers with a screen transition.
/// </summary>
public sealed class NavBar : Component
{
    public const float Height = 170;

    private readonly NavBarUISettings uISettings;
    private readonly List<NavBarTabButton> buttons;
    private NavBarTabButton? _currentButton;
    private bool _isInitialized;
    private Action<UIStateContextMainMenuTab>? _onTabSelected;

    public NavBar(NavBarUISettings? settings = null)
    {
        uISettings = settings ?? new NavBarUISettings();
        buttons =
        [
            new(UIStateContextMainMenuTab.Home, "Home", Art.Home),
            new(UIStateContextMainMenuTab.Library, "Library", Art.Library),
            new(UIStateContextMainMenuTab.Settings, "Settings", Glyph.Settings),
        ];
        Kit.Layout(
            this,
            Kit.Row(buttons.Select(button => button.Node)).Spaced(0).On(Skin.Bar).Band(Anchor.Bottom, Height).Blocking()
        );
    }

    public IReadOnlyList<NavBarTabButton> Buttons => buttons;
    public UIStateContextMainMenuTab CurrentPageIndex { get; private set; }

    /// <summary>Selects a tab at once; later taps report the tab chosen.</summary>
    public void Init(UIStateContextMainMenuTab tab, Action<UIStateContextMainMenuTab> onTabSelected)
    {
        if (!_isInitialized)
        {
            SetupButtons();
            _isInitialized = true;
        }
        SelectPage(tab, snap: true);
        _onTabSelected = onTabSelected;
    }

    public void SetupButtons()
    {
        foreach (var button in buttons)
            button.Initialize(uISettings, this);
    }

    public void SelectPage(UIStateContextMainMenuTab tab, bool snap)
    {
        var next = buttons.FirstOrDefault(button => button.TabContext == tab);
        CurrentPageIndex = tab;
        if (_currentButton is not null && _currentButton != next)
            _currentButton.ToggleSelected(false, snap);
        _currentButton = next;
        next?.ToggleSelected(true, snap);
    }

    /// <summary>Lays the tabs out at their widths, narrowed alike where together they are wider than the bar.</summary>
    public void FitTabs()
    {
        var across = Node.Size.X > 0 ? Node.Size.X : Screen.Width;
        var wanted = buttons.Sum(button => button.Width);
        var fit = wanted > across ? across / wanted : 1;
        foreach (var button in buttons)
            button.SetFittedWidth(fit);
    }

    public void OnTabTapped(NavBarTabButton button)
    {
        SelectPage(button.TabContext, snap: false);
        _onTabSelected?.Invoke(button.TabContext);
    }
}
