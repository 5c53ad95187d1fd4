namespace LexmoorSolitaire;

/// <summary>
/// The album of a preview page. It takes a drag that leans upright enough and leaves the others to the pages around it,
/// which turn on a sideways swipe.
/// </summary>
public sealed class LxPreviewPageScrollView(Node content) : ScrollView(content)
{
    /// <summary>How upright a drag must start, as the upright part of its direction, for the album to scroll.</summary>
    public float ScrollVerticalThreshold { get; set; } = 0.5f;

    public override bool WantsDrag(PointerEvent pointer) =>
        Group.AllowsInteraction(Node) && LeansUpright(pointer.Delta, ScrollVerticalThreshold);

    /// <summary>A movement too small to have a direction leans neither way, so it goes to the pages.</summary>
    public static bool LeansUpright(Vector2 delta, float threshold)
    {
        var length = delta.Length();
        return length > 1e-5f && Math.Abs(delta.Y / length) >= threshold;
    }
}
