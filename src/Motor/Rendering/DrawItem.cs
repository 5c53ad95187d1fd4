namespace Motor;

/// <summary>A graphic to draw, with what it inherits; <c>Clip</c> is an index into the list's masks, or -1.</summary>
internal readonly record struct DrawItem(Graphic Graphic, float Alpha, int Clip, int Order, int Sequence)
    : IComparable<DrawItem>
{
    public int CompareTo(DrawItem other) => (Order, Sequence).CompareTo((other.Order, other.Sequence));
}
