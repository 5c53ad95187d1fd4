/*
 * Builds a tween over the NormalizedPosition of a scroll view, owned by the target node.
 */
namespace LexmoorSolitaire;

/// <summary>Scrolls the target's scroll view between two normalised positions.</summary>
public sealed class LxScrollTo : LxNodeTween
{
    public Vector2 From { get; set; }
    public Vector2 To { get; set; }

    protected override Tween Animate(Node target)
    {
        // Looked up when the tween is built, so the target must have its ScrollView by then.
        var view = target.Require<ScrollView>();
        return Tween
            .To(() => view.NormalizedPosition, value => view.NormalizedPosition = value, To, Duration)
            .From(From)
            .SetOwner(target);
    }
}
