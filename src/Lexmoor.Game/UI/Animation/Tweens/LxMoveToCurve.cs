namespace LexmoorSolitaire;

/// <summary>An arc made of a random curve for each axis: the flight of a doober.</summary>
public sealed class LxMoveToCurve : LxMovePerAxis<Curve>
{
    protected override float Evaluate(Curve easing, float t) => easing.Evaluate(t);
}
