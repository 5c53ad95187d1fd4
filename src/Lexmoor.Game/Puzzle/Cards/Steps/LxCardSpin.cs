namespace LexmoorSolitaire;

/// <summary>Spins a card in flight, in the direction in which it travels.</summary>
public sealed class LxCardSpin : LxNodeTween, ILxTransformAnim
{
    private Vector2 _from;
    private Vector2 _to;

    public LxCardSpin() => Duration = 0.32f;

    public float Degrees { get; init; } = 360;

    public int Loops { get; init; } = 1;

    public float Angle => _from == _to ? Degrees : (_to.X < _from.X ? 1 : -1) * Math.Abs(Degrees);

    public void Prepare(Node target, Node from, Node to) => Prepare(target, from.LocalPosition, to.LocalPosition);

    public void Prepare(Node target, Vector2 from, Vector2 to) => (Target, _from, _to) = (target, from, to);

    // Made once for the node that spins, as a card spins on most of its flights.
    private (Node Target, Action<float> Turn)? _turn;

    protected override Tween Animate(Node target)
    {
        if (_turn is not { } turn || !ReferenceEquals(turn.Target, target))
            _turn = turn = (target, angle => target.LocalRotation = angle);
        return Tween.To(static () => 0, turn.Turn, Angle, Duration).SetLoops(Loops);
    }
}
