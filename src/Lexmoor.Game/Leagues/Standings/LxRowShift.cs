namespace LexmoorSolitaire;

/// <summary>
/// Slides a table row's drawing from one offset of its place to another, leaving the layout alone; code aims it before
/// each play, since how far and how long depend on the places passed.
/// </summary>
public sealed class LxRowShift : CustomTweenkitAnimation
{
    public Vector2 From { get; set; }
    public Vector2 To { get; set; }

    public void Aim(Vector2 from, Vector2 to, float delay, float duration) =>
        (From, To, Delay, Duration) = (from, to, delay, duration);

    protected override Tween Build()
    {
        var (from, to, node) = (From, To, Node);
        return Tween
            .Progress(Duration, share => node.Flourish = Flourish.Shifted(Vector2.Lerp(from, to, share)))
            .SetEase(Ease.InOutCubic);
    }
}
