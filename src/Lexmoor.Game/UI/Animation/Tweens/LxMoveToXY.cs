namespace LexmoorSolitaire;

/// <summary>Moves a node to fixed coordinates, on either axis or both.</summary>
public class LxMoveToXY : LxNodeTween
{
    public bool Local { get; set; }
    public bool XEnabled { get; set; } = true;
    public int X { get; set; }
    public bool YEnabled { get; set; } = true;
    public int Y { get; set; }

    protected virtual PositionSpace Space => Local ? PositionSpace.Local : PositionSpace.World;

    /// <summary>Sets the enabled coordinates to 0.</summary>
    public void ResetPosition() =>
        Target.SetPosition(Space, Target.GetPosition(Space) * new Vector2(XEnabled ? 0 : 1, YEnabled ? 0 : 1));

    protected override Tween Animate(Node target) => MoveAxes(target, Space, new Vector2(X, Y), XEnabled, YEnabled);
}
