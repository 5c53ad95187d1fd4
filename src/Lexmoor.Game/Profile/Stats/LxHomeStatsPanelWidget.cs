namespace LexmoorSolitaire;

/// <summary>One figure of the stats tab with the button that explains it. It rolls up once the intro has reached it and it is on screen.</summary>
public sealed class LxHomeStatsPanelWidget : VtPanel
{
    private const float InDuration = 0.25f;

    private readonly Action? _onIn;
    private bool _enoughTimeElapsedToDisplay;
    private bool _hasAnimationPlayed;

    public LxHomeStatsPanelWidget(
        LxHomeStatsPanelWidgetType type,
        Sprite icon,
        string title,
        out Label value,
        out LxButton tooltipButton,
        Node? extra = null,
        Action? onIn = null
    )
        : this(
            type,
            Kit.Card(
                    Kit.Row(
                        Kit.Icon(icon, 72),
                        Kit.Column(Kit.Text(title, TextStyle.Caption.Left), Kit.Text(out value, TextStyle.Heading.Left))
                            .Spaced(0)
                            .Growing(),
                        Kit.RoundButton(Glyph.Info, Tone.Blue, out tooltipButton, 88).Named($"{type}Info")
                    ),
                    extra ?? Kit.Space(0)
                )
                .Padded(20),
            onIn
        ) { }

    /// <summary>A widget around content of its own, such as the share button, which comes in at its turn like a figure.</summary>
    public LxHomeStatsPanelWidget(LxHomeStatsPanelWidgetType type, Node content, Action? onIn = null)
    {
        (Type, _onIn) = (type, onIn);
        Kit.Layout(this, content.As(out OnScreenTriggerRect));
    }

    public LxHomeStatsPanelWidgetType Type { get; }

    /// <summary>The part that must be on screen before the widget plays.</summary>
    public readonly Node OnScreenTriggerRect;

    public bool HasPlayed => _hasAnimationPlayed;

    public bool HasAppearedOnScreen { get; private set; }

    /// <summary>Cancels the in-animation; replaced by a new one whenever the widget is reset.</summary>
    public CancellationTokenSource AnimCTS { get; private set; } = new();

    public void SetHasAppearedOnScreen()
    {
        HasAppearedOnScreen = true;
        TryTriggerAnim();
    }

    public void SetEnoughTimeElapsedToDisplay()
    {
        _enoughTimeElapsedToDisplay = true;
        TryTriggerAnim();
    }

    /// <summary>Higher on screen than the check line, y pointing up.</summary>
    public bool CheckIfOnScreen(Node screenCheckPosition) =>
        OnScreenTriggerRect.Position.Y > screenCheckPosition.Position.Y;

    /// <summary>Shows the end at once, as if the widget had played.</summary>
    public void OnScreenDismissed()
    {
        AnimCTS.Cancel();
        AnimCTS.Dispose();
        AnimCTS = new();
        (HasAppearedOnScreen, _enoughTimeElapsedToDisplay, _hasAnimationPlayed) = (true, true, true);
        (Node.Get<Group>() ?? Node.Add<Group>()).Alpha = 1;
    }

    /// <summary>After a change to the code: the widget waits for the intro and the screen again.</summary>
    public void OnHotReload()
    {
        AnimCTS.Cancel();
        AnimCTS.Dispose();
        AnimCTS = new();
        (HasAppearedOnScreen, _enoughTimeElapsedToDisplay, _hasAnimationPlayed) = (false, false, false);
    }

    /// <summary>Hidden until the intro plays it; a later opening shows it as it is.</summary>
    public void Prepare(bool animate)
    {
        (HasAppearedOnScreen, _enoughTimeElapsedToDisplay, _hasAnimationPlayed) = (false, false, !animate);
        (Node.Get<Group>() ?? Node.Add<Group>()).Alpha = animate ? 0 : 1;
    }

    private void TryTriggerAnim()
    {
        if (_hasAnimationPlayed || !_enoughTimeElapsedToDisplay || !HasAppearedOnScreen)
            return;
        _hasAnimationPlayed = true;
        Motion.FadeIn(Node, InDuration).Play(ct: AnimCTS.Token);
        _onIn?.Invoke();
    }
}
