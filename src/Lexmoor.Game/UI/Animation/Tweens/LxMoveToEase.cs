namespace LexmoorSolitaire;

/// <summary>An arc made of a random ease for each axis.</summary>
public sealed class LxMoveToEase : LxMovePerAxis<Ease>
{
    protected override float Evaluate(Ease easing, float t) => easing.Evaluate(t);
}
