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
