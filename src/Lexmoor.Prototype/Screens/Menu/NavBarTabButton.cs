/*
 * Draws one tab and animates it between its plain and selected states. Initialize must be called
 * by the bar before use: it hands over the shared settings and the bar itself. A tap goes to the
 * bar, which calls ToggleSelected on the tab left and the tab chosen. Width changes pass through
 * SetWidth to the bar's FitTabs, which sizes all tabs together through SetFittedWidth.
 */
namespace LexmoorPrototype;

/// <summary>One tab of the navigation bar.</summary>
public sealed class NavBarTabButton : Component
{
    private const float IconSize = 110;

    private readonly Label buttonText;
    private readonly Node buttonImageRectTransform;
    private readonly Node buttonHighlight;
    public readonly LxButton Button;
    /// <summary>
    /// These defaults give the constructor a size and an icon position before Initialize brings the
    /// bar's own settings.
    /// </summary>
    private NavBarUISettings _navBarUISettings = new();
    /// <summary>
    /// Null until Initialize; until then SetWidth sizes this tab alone.
    /// </summary>
    private NavBar? _navBar;
    /// <summary>
    /// The width asked for, before fitting. ShownWidth can be smaller when the tabs do not fit
    /// across the bar.
    /// </summary>
    private float _width;

    public NavBarTabButton(UIStateContextMainMenuTab tab, string title, Sprite icon)
    {
        TabContext = tab;
        var face = new Node(
            $"{tab}Tab",
            Kit.Overlay().On(Skin.RaisedTab).Stretched(new Insets(0, -30, 0, 0)).As(out buttonHighlight),
            Kit.Icon(icon, IconSize)
                .At(Anchor.Center, y: _navBarUISettings.DefaultYPosition)
                .As(out buttonImageRectTransform),
            Kit.Text(title, TextStyle.LightStrong with { Size = 34 }).As(out buttonText).Band(Anchor.Bottom, 44, y: 14)
        );
        // Stores the width while sizing the face, so the field and the node start out equal.
        Button = face.Sized(_width = _navBarUISettings.DefaultSize, NavBar.Height)
            .Add(new LxButton { ScalesOnPress = false });
        Kit.Layout(this, face);
        face.Name = $"{tab}Tab";
    }

    public UIStateContextMainMenuTab TabContext { get; }
    public bool Selected { get; private set; }

    /// <summary>The width the tab asks for; the bar narrows all tabs alike when they do not fit across it.</summary>
    public float Width => _width;
    public float LabelAlpha => buttonText.Node.GetOrAdd<Group>().Alpha;
    public float IconY => buttonImageRectTransform.AnchoredPosition.Y;
    public float IconScale => buttonImageRectTransform.LocalScale.X;
    public float ShownWidth => Button.Node.Size.X;

    public void Initialize(NavBarUISettings settings, NavBar navBar)
    {
        (_navBarUISettings, _navBar) = (settings, navBar);
        buttonText.Color = Color.White;
        // Stops running tweens first, or they would go on overwriting the values reset below.
        KillTweens();
        SetWidth(settings.DefaultSize);
        // Keeps a repeated Initialize from reporting one tap twice.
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
        // The selected tab takes no taps, so tapping it again requests no second transition.
        Button.Interactable = !isSelected;
        // Must precede the reading of the start values: an interrupted change then carries on from
        // where it stopped, without a jump.
        KillTweens();
        var label = buttonText.Node.GetOrAdd<Group>();
        var (fromWidth, toWidth) = (_width, isSelected ? settings.SelectedSize : settings.DefaultSize);
        var (fromY, toY) = (
            buttonImageRectTransform.AnchoredPosition.Y,
            isSelected ? settings.SelectedYPosition : settings.DefaultYPosition
        );
        var (fromScale, toScale) = (buttonImageRectTransform.LocalScale.X, isSelected ? settings.SelectedScaleSize : 1);
        var (fromAlpha, toAlpha) = (label.Alpha, isSelected ? 1f : 0f);
        void Grow(float share)
        {
            SetWidth(float.Lerp(fromWidth, toWidth, share));
            buttonImageRectTransform.AnchoredPosition = new Vector2(0, float.Lerp(fromY, toY, share));
        }
        // The share is not clamped, so an ease that passes 1 overshoots: going from 1 to 1.2, a
        // share of 1.1 gives 1.22.
        void Scale(float share) =>
            buttonImageRectTransform.LocalScale = new Vector2(fromScale + (toScale - fromScale) * share);
        void Fade(float share) => label.Alpha = float.Lerp(fromAlpha, toAlpha, share);
        buttonHighlight.SetActive(isSelected);
        // Snapping writes the end values directly and starts no tween.
        if (duration <= 0)
        {
            Grow(1);
            Scale(1);
            Fade(1);
            return;
        }
        // Node owns all three tweens, so KillTweens can end them together.
        Tween.Progress(duration, Grow).SetEase(Ease.OutQuad).SetOwner(Node);
        // Only the icon of the tab being chosen swells past its size and settles back.
        Tween.Progress(duration, Scale).SetEase(isSelected ? Ease.OutBack : Ease.OutQuad).SetOwner(Node);
        // The name fades evenly, whatever the game's speed.
        Tween.Progress(duration, Fade).SetEase(Ease.Linear).InRealTime().SetOwner(Node);
    }

    private void SetWidth(float width)
    {
        // Stored before the bar is asked to fit, since FitTabs sums the tabs' Width. If the tabs
        // want 700 across a bar of 560, the fit is 0.8 and a tab asking for 300 is shown at 240.
        _width = width;
        if (_navBar is null)
            Button.Node.Sized(width, NavBar.Height);
        else
            _navBar.FitTabs();
    }

    /// <summary>Gives the tab its share of the bar: its own width, times what fits the tabs across it.</summary>
    internal void SetFittedWidth(float fit) => Button.Node.Sized(_width * fit, NavBar.Height);

    private void KillTweens() => Node.KillTweens();
}
