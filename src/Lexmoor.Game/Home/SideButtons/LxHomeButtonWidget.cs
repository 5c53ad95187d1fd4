namespace LexmoorSolitaire;

/// <summary>A round button with a caption, at the side of the home screen.</summary>
public class LxHomeButtonWidget : VtFixture
{
    private const float FaceSize = 150;

    // The buttons of a side pop in one after another, the next when this one is about three quarters grown: a ripple
    // down the side rather than a wait for each in turn.
    private const float NextButtonAfter = 0.08f;

    public readonly LxButton Button;
    public readonly Image Icon;
    public readonly Label Caption;
    public readonly LxDooberTarget DooberTarget;
    public readonly TimedController IntroAnimation;

    public LxHomeButtonWidget(Sprite icon, Tone tone, string caption = "")
    {
        Face = Kit.RoundButton(icon, tone, out Button, FaceSize).AsIcon(out Icon).At(Anchor.Top, y: -FaceSize / 2 - 10);
        // The caption hangs below the face and is read as part of the button, so a tap on it counts as one.
        Face.Wearing(Kit.Pill(caption, height: 52).Blocking().As(out Caption), Anchor.Bottom, y: 2);
        DooberTarget = Icon.Node.Add(new LxDooberTarget());
        Kit.Layout(this, Kit.Box(200, 196, Face));
        IntroAnimation = Motion.PopIn(Node).ContinueAt(NextButtonAfter);
    }

    /// <summary>The parts that follow the clock or the connection; filled by <see cref="RegisterComponents"/>.</summary>
    public List<VtFixture> ButtonComponents { get; } = [];

    protected Node Face { get; }

    public virtual void RegisterComponents() { }

    /// <summary>Pins a badge to the button's shoulder.</summary>
    protected void Wear(Node badge) => Face.Wearing(badge, Anchor.TopRight, -18, -18);
}
