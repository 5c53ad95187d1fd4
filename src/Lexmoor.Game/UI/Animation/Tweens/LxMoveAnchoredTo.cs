namespace LexmoorSolitaire;

/// <summary>A tween that code aims at an anchored position before it plays.</summary>
public interface ILxRectTransformAnim
{
    void Prepare(Node target, Node to);
    void Prepare(Node target, Vector2 to);
}

/// <summary>Moves a node from where it is to an anchored position.</summary>
public sealed class LxMoveAnchoredTo : LxNodeTween, ILxRectTransformAnim
{
    public Vector2 To { get; set; }

    public void Prepare(Node target, Node to) => Prepare(target, to.AnchoredPosition);

    public void Prepare(Node target, Vector2 to) => (Target, To) = (target, to);

    protected override Tween Animate(Node target) => target.TweenAnchoredPosition(To, Duration);
}

/// <summary>Moves a node to whole anchored coordinates, on either axis or both.</summary>
public sealed class LxMoveAnchoredToXY : LxMoveToXY, ILxRectTransformAnim
{
    protected override PositionSpace Space => Local ? PositionSpace.Local : PositionSpace.Anchored;

    public void Prepare(Node target, Node to) => Prepare(target, to.AnchoredPosition);

    public void Prepare(Node target, Vector2 to)
    {
        XEnabled = YEnabled = true;
        (Target, X, Y) = (target, (int)to.X, (int)to.Y);
    }
}
