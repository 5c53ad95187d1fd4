namespace LexmoorSolitaire;

/// <summary>Moves a node from where it is to an anchored position.</summary>
public sealed class LxMoveAnchoredTo : LxNodeTween, ILxRectTransformAnim
{
    public Vector2 To { get; set; }

    public void Prepare(Node target, Node to) => Prepare(target, to.AnchoredPosition);

    public void Prepare(Node target, Vector2 to) => (Target, To) = (target, to);

    protected override Tween Animate(Node target) => target.TweenAnchoredPosition(To, Duration);
}
