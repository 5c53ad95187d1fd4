namespace LexmoorSolitaire;

/// <summary>Moves a node in one jump, which is higher the further it has to fall.</summary>
public sealed class LxJumpMoveTo : LxTransformAnim
{
    public LxJumpMoveTo() => Duration = 0.32f;

    public float MinJumpPower { get; set; } = 750;
    public float MaxJumpPower { get; set; } = 1000;

    protected override Func<Vector2, Vector2, float, Vector2> CreateRoute(Node target)
    {
        var power = MathUtil.Clamp(target.Position.Y - To.Y, MinJumpPower, MaxJumpPower);
        return (from, to, t) => Vector2.Lerp(from, to, t) + Vector2.UnitY * power * Easing.Arc(t);
    }
}
