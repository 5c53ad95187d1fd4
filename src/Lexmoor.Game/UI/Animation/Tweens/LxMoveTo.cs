namespace LexmoorSolitaire;

/// <summary>Moves a node in a straight line.</summary>
public sealed class LxMoveTo : LxTransformAnim
{
    /// <summary>The points are local positions instead of positions on the stage.</summary>
    public bool Local { get; set; }

    private PositionSpace Space => Local ? PositionSpace.Local : PositionSpace.World;

    protected override Vector2 Read(Node node) => node.GetPosition(Space);

    protected override void Write(Node node, Vector2 value) => node.SetPosition(Space, value);
}
