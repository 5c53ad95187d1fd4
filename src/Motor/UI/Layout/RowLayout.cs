/*
 * Measures and places a horizontal stack. FindWidths settles the widths for both measuring and
 * arranging: it measures, lets growing children share the spare room, then shrinks yielding ones
 * if the row still overflows. Heights come after, since a narrower child may need to be taller.
 */
namespace Motor;

/// <summary>Places children from left to right.</summary>
public class RowLayout : StackLayout
{
    /// <summary>Shares the room left over out equally around each child, half on either side, in place of spacing.</summary>
    public bool SpreadsAround
    {
        get;
        set => SetLayout(ref field, value);
    }

    protected override float MeasureContentWidth(List<Node> items)
    {
        var total = Gaps(items.Count);
        foreach (var item in items)
            total += LayoutSystem.MeasureWidth(item);
        return total;
    }

    protected override float MeasureContentHeight(List<Node> items, float width)
    {
        Span<float> widths = stackalloc float[items.Count];
        FindWidths(items, widths, width);
        var tallest = 0f;
        for (var i = 0; i < items.Count; i++)
            tallest = Math.Max(tallest, LayoutSystem.MeasureHeight(items[i], widths[i]));
        return tallest;
    }

    protected override void Arrange(List<Node> items, Rect area)
    {
        Span<float> widths = stackalloc float[items.Count];
        FindWidths(items, widths, area.Width);
        var free = area.Width - Sum(widths);
        // With 60 free and 3 children, each gets 20: the row starts 10 in, gaps are 20 and 10
        // remains at the end. An overflowing row has no gaps and starts at the left edge.
        var around = SpreadsAround && items.Count > 0 ? Math.Max(0, free) / items.Count : 0;
        var gap = SpreadsAround ? around : Spacing;
        var x = SpreadsAround ? area.X + around / 2 : area.X + (free - Gaps(items.Count)) * Alignment.X;
        for (var i = 0; i < items.Count; i++)
        {
            // A stretched child takes the full height without being measured, so its MinHeight and
            // MaxHeight do not apply here.
            var stretches = Stretch && items[i].GetEnabled<LayoutItem>()?.Height is null;
            var height = stretches ? area.Height : LayoutSystem.MeasureHeight(items[i], widths[i]);
            Place(items[i], new Rect(x, area.Y + (area.Height - height) * Alignment.Y, widths[i], height));
            x += widths[i] + gap;
        }
    }

    private void FindWidths(List<Node> items, Span<float> widths, float available)
    {
        for (var i = 0; i < items.Count; i++)
            widths[i] = LayoutSystem.MeasureWidth(items[i]);
        ShareRoom(items, widths, available);

        // When the row overflows, text and nested groups give way; pictures and fixed sizes do not.
        var excess = Sum(widths) + Gaps(items.Count) - available;
        var yielding = 0f;
        for (var i = 0; i < items.Count; i++)
            yielding += Yields(items[i]) ? widths[i] : 0;
        // An excess as large as all the yielding widths would scale them to zero or below, so the
        // row is left to overflow instead.
        if (excess <= 0 || excess >= yielding)
            return;
        for (var i = 0; i < items.Count; i++)
        {
            // Shrinks in proportion: a text of 100 beside a picture of 50 in 120 has an excess of
            // 30, so the text becomes 100 * (1 - 30 / 100) = 70. MinWidth is not applied again.
            if (Yields(items[i]))
                widths[i] *= 1 - excess / yielding;
        }
    }

    private static bool Yields(Node item) =>
        item.GetEnabled<ILayoutElement>() is not null && item.GetEnabled<LayoutItem>()?.Width is null;
}
