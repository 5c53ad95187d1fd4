namespace LexmoorSolitaire;

/// <summary>A tween component that acts on a node.</summary>
public abstract class LxNodeTween : CustomTweenkitAnimation
{
    /// <summary>The node to animate; the component's own unless set.</summary>
    public Node Target
    {
        get => field ?? Node;
        set;
    }

    public Ease Ease { get; set; } = Ease.Linear;

    /// <summary>Takes the place of <see cref="Ease"/> when that is unset.</summary>
    public Curve? Curve { get; set; }

    /// <summary>Hides the target until the delay is over.</summary>
    public bool StartDisabled { get; set; }

    protected sealed override Tween Build()
    {
        var target = Target;
        var tween = Animate(target).SetEase(Ease);
        if (Ease == Ease.Unset)
            tween.SetEase(Curve);
        if (StartDisabled)
        {
            target.SetActive(false);
            tween.OnStart(() => target.SetActive(true));
        }
        return tween;
    }

    protected abstract Tween Animate(Node target);

    /// <summary>Moves along the chosen axes and leaves the other to whoever else is moving it.</summary>
    protected Tween MoveAxes(Node target, PositionSpace space, Vector2 to, bool x, bool y)
    {
        void Set(Vector2 value)
        {
            var current = target.GetPosition(space);
            target.SetPosition(space, new Vector2(x ? value.X : current.X, y ? value.Y : current.Y));
        }
        return Tween.To(() => target.GetPosition(space), Set, to, Duration).SetOwner(target);
    }
}
