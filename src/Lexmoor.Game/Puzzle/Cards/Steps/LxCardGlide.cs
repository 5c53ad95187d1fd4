namespace LexmoorSolitaire;

/// <summary>Carries a card from one pose to another, following the second if it moves meanwhile.</summary>
public sealed class LxCardGlide : LxNodeTween
{
    private CardPose _from;
    private Func<CardPose> _to = () => default;

    /// <summary>How far the middle of the way lies off the straight line.</summary>
    public Vector2 Bow { get; init; }

    /// <summary>How much larger the card is in the middle of the way, as if nearer to the eye.</summary>
    public float Swell { get; init; }

    public void Prepare(CardPose from, Func<CardPose> to) => (_from, _to) = (from, to);

    // A card glides many times in a level, always as the same node, so the step that moves it is made once.
    private (Node Target, Action<float> Apply)? _step;

    protected override Tween Animate(Node target)
    {
        if (_step is not { } step || !ReferenceEquals(step.Target, target))
            _step = step = (target, t => Apply(target, t));
        return Tween.Progress(Duration, step.Apply);
    }

    private void Apply(Node target, float t)
    {
        var (pose, arc) = (CardPose.Lerp(_from, _to(), t), Easing.Arc(t));
        (pose with { Position = pose.Position + Bow * arc, Scale = pose.Scale + Swell * arc }).ApplyTo(target);
    }
}
