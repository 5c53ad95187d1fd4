namespace LexmoorPrototype;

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
