/*
 * Refits the scroll view whenever its content changes size, and once on enabling, since changes go
 * unheard while it is disabled.
 */
namespace LexmoorSolitaire;

/// <summary>Lets a scroll view grow with its content up to a limit, and scroll only beyond it.</summary>
public sealed class LxDynamicMaxScrollRect(ScrollView scrollView) : Component
{
    public float? MaxWidth { get; init; }
    public float? MaxHeight { get; init; }
    public bool IsHorizontal { get; init; }
    public bool IsVertical { get; init; } = true;

    protected override void OnEnable()
    {
        scrollView.Content.SizeChanged += Fit;
        Fit();
    }

    protected override void OnDisable() => scrollView.Content.SizeChanged -= Fit;

    private void Fit()
    {
        var content = scrollView.Content.Size;
        scrollView.Node.Sized(Limit(content.X, MaxWidth), Limit(content.Y, MaxHeight));
        // Comparing with a null limit gives false, so an axis without a limit stays scrollable if
        // its flag is set. With MaxHeight 600, content of 450 does not scroll; 900 does.
        scrollView.Horizontal = IsHorizontal && !(content.X <= MaxWidth);
        scrollView.Vertical = IsVertical && !(content.Y <= MaxHeight);
    }

    private static float? Limit(float length, float? limit) => limit is { } most ? Math.Min(length, most) : null;
}
