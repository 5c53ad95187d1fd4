namespace LexmoorSolitaire;

/// <summary>Moves a node with each axis eased on its own, by a pick from a list that is made anew for every flight.</summary>
public abstract class LxMovePerAxis<TEasing> : LxTransformAnim
{
    public IReadOnlyList<TEasing> EaseAnimSelectX { get; set; } = [];
    public IReadOnlyList<TEasing> EaseAnimSelectY { get; set; } = [];

    protected abstract float Evaluate(TEasing easing, float t);

    protected override Func<Vector2, Vector2, float, Vector2> CreateRoute(Node target)
    {
        var (x, y) = (Pick(EaseAnimSelectX), Pick(EaseAnimSelectY));
        return (from, to, t) => from + (to - from) * new Vector2(x(t), y(t));
    }

    private Func<float, float> Pick(IReadOnlyList<TEasing> choices)
    {
        if (choices.Count == 0)
            return t => t;
        var easing = choices[Dice.Looks.Next(choices.Count)];
        return t => Evaluate(easing, t);
    }
}
