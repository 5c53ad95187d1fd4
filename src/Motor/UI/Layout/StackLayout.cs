namespace Motor;

/// <summary>What rows and columns share: children in a line, some of which grow into the room that is left.</summary>
public abstract class StackLayout : LayoutGroup
{
    public float Spacing
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>Makes children without a fixed size as wide as a column, or as high as a row.</summary>
    public bool Stretch
    {
        get;
        set => SetLayout(ref field, value);
    }

    protected float Gaps(int count) => Spacing * Math.Max(0, count - 1);

    protected static float Sum(ReadOnlySpan<float> lengths)
    {
        var total = 0f;
        foreach (var length in lengths)
            total += length;
        return total;
    }

    /// <summary>Replaces the lengths of growing children by their shares of what the others leave.</summary>
    protected void ShareRoom(List<Node> items, Span<float> lengths, float available)
    {
        var (room, shares) = (available - Gaps(items.Count), 0f);
        for (var i = 0; i < items.Count; i++)
        {
            shares += GrowOf(items[i]);
            if (GrowOf(items[i]) <= 0)
                room -= lengths[i];
        }
        for (var i = 0; i < items.Count; i++)
        {
            if (GrowOf(items[i]) > 0)
                lengths[i] = Math.Max(0, room) * GrowOf(items[i]) / shares;
        }
    }

    private static float GrowOf(Node item) => item.GetEnabled<LayoutItem>()?.Grow ?? 0;
}

/// <summary>Places children from left to right.</summary>
public class RowLayout : StackLayout
{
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
        var x = area.X + (area.Width - Sum(widths) - Gaps(items.Count)) * Alignment.X;
        for (var i = 0; i < items.Count; i++)
        {
            var stretches = Stretch && items[i].GetEnabled<LayoutItem>()?.Height is null;
            var height = stretches ? area.Height : LayoutSystem.MeasureHeight(items[i], widths[i]);
            Place(items[i], new Rect(x, area.Y + (area.Height - height) * Alignment.Y, widths[i], height));
            x += widths[i] + Spacing;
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
        if (excess <= 0 || excess >= yielding)
            return;
        for (var i = 0; i < items.Count; i++)
        {
            if (Yields(items[i]))
                widths[i] *= 1 - excess / yielding;
        }
    }

    private static bool Yields(Node item) =>
        item.GetEnabled<ILayoutElement>() is not null && item.GetEnabled<LayoutItem>()?.Width is null;
}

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

        var top = area.YMax - (area.Height - Sum(heights) - Gaps(items.Count)) * (1 - Alignment.Y);
        for (var i = 0; i < items.Count; i++)
        {
            var width = WidthOf(items[i], area.Width);
            Place(items[i], new Rect(area.X + (area.Width - width) * Alignment.X, top - heights[i], width, heights[i]));
            top -= heights[i] + Spacing;
        }
    }

    private float WidthOf(Node item, float available) =>
        item.GetEnabled<LayoutItem>()?.Width
        ?? (
            Stretch && item.GetEnabled<LayoutItem>() is not { Hugs: true }
                ? available
                : Math.Min(LayoutSystem.MeasureWidth(item), available)
        );
}
