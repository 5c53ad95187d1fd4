namespace LexmoorPrototype;

/// <summary>How the tabs of the navigation bar look selected and not; the screen may set its own.</summary>
public sealed record NavBarUISettings
{
    public float DefaultSize { get; init; } = 300;
    public float SelectedSize { get; init; } = 480;
    public float TransitionTime { get; init; } = 0.2f;
    public float DefaultYPosition { get; init; } = 0;
    public float SelectedYPosition { get; init; } = 20;
    public float SelectedScaleSize { get; init; } = 1.35f;
}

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

    public void OnTabTapped(NavBarTabButton button)
    {
        LxAudioLocator.Sfx.PlaySfx(LxSoundId.ButtonClick);
        SelectPage(button.TabContext, snap: false);
        _onTabSelected?.Invoke(button.TabContext);
    }
}

/// <summary>One tab of the navigation bar.</summary>
public sealed class NavBarTabButton : Component
{
    private const float IconSize = 110;

    private readonly Label buttonText;
    private readonly Node buttonImageRectTransform;
    private readonly Node buttonHighlight;
    public readonly LxButton Button;
    private NavBarUISettings _navBarUISettings = new();
    private NavBar? _navBar;
    private float _width;

    public NavBarTabButton(UIStateContextMainMenuTab tab, string title, Sprite icon)
    {
        TabContext = tab;
        var face = new Node(
            $"{tab}Tab",
            Kit.Overlay().On(Skin.RaisedTab).Stretched(new Insets(0, -30, 0, 0)).As(out buttonHighlight),
            Kit.Icon(icon, IconSize).At(Anchor.Center, y: 10).As(out buttonImageRectTransform),
            Kit.Text(title, TextStyle.LightStrong with { Size = 34 }).As(out buttonText).Band(Anchor.Bottom, 44, y: 14)
        );
        Button = face.Sized(_width = _navBarUISettings.DefaultSize, NavBar.Height)
            .Add(new LxButton { ScalesOnPress = false });
        Kit.Layout(this, face);
        face.Name = $"{tab}Tab";
    }

    public UIStateContextMainMenuTab TabContext { get; }
    public bool Selected { get; private set; }
    public float Width => _width;
    public float LabelAlpha => buttonText.Node.GetOrAdd<Group>().Alpha;

    public void Initialize(NavBarUISettings settings, NavBar navBar)
    {
        (_navBarUISettings, _navBar) = (settings, navBar);
        buttonText.Color = Color.White;
        KillTweens();
        SetWidth(settings.DefaultSize);
        Button.RemoveAllListeners();
        Button.Clicked += OnTapButton;
        buttonText.Node.GetOrAdd<Group>().Alpha = 0;
        buttonHighlight.SetActive(false);
    }

    public void OnTapButton() => _navBar?.OnTabTapped(this);

    /// <summary>Grows the selected tab and shows its name, or shrinks it back; at once when snapping.</summary>
    public void ToggleSelected(bool isSelected, bool snap)
    {
        var settings = _navBarUISettings;
        var duration = snap ? 0 : settings.TransitionTime;
        Selected = isSelected;
        Button.Interactable = !isSelected;
        KillTweens();
        var label = buttonText.Node.GetOrAdd<Group>();
        var (fromWidth, toWidth) = (_width, isSelected ? settings.SelectedSize : settings.DefaultSize);
        var (fromY, toY) = (
            buttonImageRectTransform.AnchoredPosition.Y,
            isSelected ? settings.SelectedYPosition : settings.DefaultYPosition
        );
        var (fromScale, toScale) = (buttonImageRectTransform.LocalScale.X, isSelected ? settings.SelectedScaleSize : 1);
        var (fromAlpha, toAlpha) = (label.Alpha, isSelected ? 1f : 0f);
        void Pose(float share)
        {
            SetWidth(float.Lerp(fromWidth, toWidth, share));
            buttonImageRectTransform.AnchoredPosition = new Vector2(0, float.Lerp(fromY, toY, share) + 10);
            buttonImageRectTransform.LocalScale = new Vector2(fromScale + (toScale - fromScale) * share);
            label.Alpha = Math.Clamp(float.Lerp(fromAlpha, toAlpha, share), 0, 1);
        }
        buttonHighlight.SetActive(isSelected);
        if (duration <= 0)
        {
            Pose(1);
            return;
        }
        Tween.Progress(duration, Pose).SetEase(isSelected ? Ease.OutBack : Ease.OutQuad).SetOwner(Node);
    }

    private void SetWidth(float width)
    {
        _width = width;
        Button.Node.Sized(width, NavBar.Height);
    }

    private void KillTweens() => Node.KillTweens();
}
