namespace Motor;

/// <summary>Places the active children of its node, and measures as large as they need.</summary>
public abstract class LayoutGroup : LayoutComponent, ILayoutElement, ILayoutController
{
    private readonly List<Node> _items = [];

    public Insets Padding
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>Where the children sit when they leave room, as a point of <see cref="Anchor"/>.</summary>
    public Vector2 Alignment
    {
        get;
        set => SetLayout(ref field, value);
    } = Anchor.Center;

    public float PreferredWidth => MeasureContentWidth(CollectItems()) + Padding.Horizontal;

    public float PreferredHeightFor(float width) =>
        MeasureContentHeight(CollectItems(), width - Padding.Horizontal) + Padding.Vertical;

    public void ApplyLayout() => Arrange(CollectItems(), Node.Rect.Inset(Padding));

    /// <summary>Gives a child a rectangle in its parent's space, whatever its anchors and pivot.</summary>
    protected static void Place(Node child, Rect rect)
    {
        child.Size = rect.Size;
        child.LocalPosition = rect.Min + rect.Size * child.Pivot;
    }

    protected abstract float MeasureContentWidth(List<Node> items);

    protected abstract float MeasureContentHeight(List<Node> items, float width);

    protected abstract void Arrange(List<Node> items, Rect area);

    private List<Node> CollectItems()
    {
        _items.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is { ActiveSelf: true } child && !LayoutSystem.IsIgnored(child))
                _items.Add(child);
        }
        return _items;
    }
}
