namespace LexmoorSolitaire;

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
