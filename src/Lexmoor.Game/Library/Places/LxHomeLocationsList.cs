namespace LexmoorSolitaire;

/// <summary>The scroll view of a page of places. It takes a drag that starts upright enough and leaves the others to
/// the pages around it, which turn on a sideways swipe.</summary>
public sealed class LxHomeLocationsList(Node content) : ScrollView(content)
{
    /// <summary>How upright a drag must start, as the upright part of its direction, for the list to scroll: 0.5 lets
    /// the list have every drag steeper than 30 degrees.</summary>
    public float ScrollVerticalThreshold { get; set; } = 0.5f;

    public override bool WantsDrag(PointerEvent pointer) =>
        Group.AllowsInteraction(Node) && LxPreviewPageScrollView.LeansUpright(pointer.Delta, ScrollVerticalThreshold);
}
