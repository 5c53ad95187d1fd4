namespace LexmoorSolitaire;

/// <summary>Moves a node to a random point around the origin of its space, more likely near the middle.</summary>
public sealed class LxMoveToRandomSphere : LxNodeTween
{
    public bool Local { get; set; }
    public float Radius { get; set; }
    public bool XEnabled { get; set; } = true;
    public bool YEnabled { get; set; } = true;

    public void Prepare(Node target) => Target = target;

    protected override Tween Animate(Node target) =>
        MoveAxes(
            target,
            Local ? PositionSpace.Local : PositionSpace.World,
            PointInUnitSphere() * Radius,
            XEnabled,
            YEnabled
        );

    private static Vector2 PointInUnitSphere()
    {
        static float Coordinate() => Dice.Looks.NextSingle() * 2 - 1;

        Vector3 point;
        do point = new Vector3(Coordinate(), Coordinate(), Coordinate());
        while (point.LengthSquared() > 1);
        return new Vector2(point.X, point.Y);
    }
}
