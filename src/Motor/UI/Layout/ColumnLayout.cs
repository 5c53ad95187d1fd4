/*
 * Measures and places a vertical stack, settling each child's width first because the height it
 * needs can depend on it. Measuring and arranging both take widths from WidthOf, so they agree on
 * wrapping. Arrange then lets growing children share the spare height before it places them
 * downwards.
 */
namespace Motor;

/// <summary>Places children from top to bottom.</summary>
public class ColumnLayout : StackLayout
{
    protected override float MeasureContentWidth(List<Node> items)
    {
        var widest = 0f;
        foreach (var item in items)
            widest = Math.Max(widest, LayoutSystem.MeasureWidth(item));
        return widest;
    }

    protected override float MeasureContentHeight(List<Node> items, float width)
    {
        var total = Gaps(items.Count);
        foreach (var item in items)
            total += LayoutSystem.MeasureHeight(item, WidthOf(item, width));
        return total;
    }

    protected override void Arrange(List<Node> items, Rect area)
    {
        Span<float> heights = stackalloc float[items.Count];
        for (var i = 0; i < items.Count; i++)
            heights[i] = LayoutSystem.MeasureHeight(items[i], WidthOf(items[i], area.Width));
        ShareRoom(items, heights, area.Height);

        // Y grows upwards, so placing starts below YMax by the alignment's part of the spare
        // height: with 30 spare and Alignment.Y 0.5, 15 below.
        var top = area.YMax - (area.Height - Sum(heights) - Gaps(items.Count)) * (1 - Alignment.Y);
        for (var i = 0; i < items.Count; i++)
        {
            var width = WidthOf(items[i], area.Width);
            Place(items[i], new Rect(area.X + (area.Width - width) * Alignment.X, top - heights[i], width, heights[i]));
            top -= heights[i] + Spacing;
        }
    }

    /// <summary>
    /// A fixed Width wins even when it exceeds the available room; a measured one is capped by it.
    /// </summary>
    private float WidthOf(Node item, float available) =>
        item.GetEnabled<LayoutItem>()?.Width
        ?? (
            Stretch && item.GetEnabled<LayoutItem>() is not { Hugs: true }
                ? available
                : Math.Min(LayoutSystem.MeasureWidth(item), available)
        );
}
