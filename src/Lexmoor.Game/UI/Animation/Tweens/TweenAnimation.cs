namespace LexmoorSolitaire;

/// <summary>A tween component set up with a function, for whatever the other components do not cover.</summary>
/// <param name="create">Makes the tween from the target and the duration.</param>
public sealed class TweenAnimation(Func<Node, float, Tween> create) : LxNodeTween
{
    protected override Tween Animate(Node target) => create(target, Duration);
}
