namespace LexmoorSolitaire;

/// <summary>A speech bubble whose tail points at a spot, and whose box opens towards the middle of the screen.</summary>
public abstract class LxToolTipBasePanel : VtPanel
{
    private const float TailRoot = 9.5f;
    private const float TailFromCorner = 76;
    private const float ScreenMargin = 8;
    private const float MaxWidth = 720;

    private readonly Node _tail;
    private Tween? _tween;

    protected LxToolTipBasePanel()
    {
        Box = Kit.Column().On(Skin.Tooltip).Padded(new Insets(40, 26, 40, 36)).Spaced(Theme.SmallGap).Blocking();
        Box.GetOrAdd<LayoutItem>().MaxWidth = MaxWidth;
        Kit.Layout(this, Kit.Box(0, 0, Box, Kit.Picture(Skin.TooltipTail, 60, 44).As(out _tail)).Hidden());
    }

    protected Node Box { get; }

    /// <summary>How far the bubble last placed reaches from its tip, tail and box together.</summary>
    public float Reach { get; private set; }

    /// <summary>Places the box, once it has been filled, and pops it out of its tip.</summary>
    protected void PointAt(ToolTipPlacement placement)
    {
        var away = placement.Below ? -1 : 1;
        Node.Position = placement.Tip;
        _tail.LocalRotation = placement.Below ? 180 : 0;
        _tail.AnchoredPosition = new Vector2(0, away * _tail.Height / 2);

        LayoutSystem.Rebuild(Box);
        var inward = (placement.RightSide ? -1 : 1) * Math.Max(0, Box.Width / 2 - TailFromCorner);
        var reach = (Screen.Width - Box.Width) / 2 - ScreenMargin;
        var x = Math.Clamp(placement.Tip.X + inward, -reach, reach) - placement.Tip.X;
        // The bubble's picture has a shadow below its rim and a thin margin above it.
        var rimInset = (placement.Below ? 3 : 15) + TailRoot;
        Box.AnchoredPosition = new Vector2(x, away * (_tail.Height - rimInset + Box.Height / 2));
        Reach = _tail.Height - rimInset + Box.Height;

        _tween?.Kill();
        _tween = Tween.Value(0.7f, 1, 0.2f, scale => Node.Scaled(scale)).SetEase(Ease.OutBack).SetOwner(Node);
    }
}
