namespace LexmoorSolitaire;

/// <summary>The base of the tween components that run between two prepared points, again at every play.</summary>
public abstract class LxTransformAnim : LxNodeTween, ILxTransformAnim
{
    /// <summary>Where the target is put when the tween is built; without it the target starts where it is.</summary>
    public Vector2? From { get; set; }

    public Vector2 To { get; set; }

    public void Prepare(Node target, Node from, Node to) => Prepare(target, Read(from), Read(to));

    public void Prepare(Node target, Vector2 from, Vector2 to) => (Target, From, To) = (target, from, to);

    /// <summary>Aims the tween and keeps its target.</summary>
    public void Prepare(Node from, Node to) => Prepare(Target, from, to);

    /// <summary>The animated property of a node; its position on the stage by default.</summary>
    protected virtual Vector2 Read(Node node) => node.Position;

    protected virtual void Write(Node node, Vector2 value) => node.Position = value;

    protected sealed override Tween Animate(Node target)
    {
        if (From is { } from)
            Write(target, from);
        return new Tween<Vector2>(
            () => Read(target),
            value => Write(target, value),
            To,
            Duration,
            CreateRoute(target)
        ).SetOwner(target);
    }

    /// <summary>Chooses the way for one play, as a function of start, end and progress.</summary>
    protected virtual Func<Vector2, Vector2, float, Vector2> CreateRoute(Node target) => Vector2.Lerp;
}
