namespace LexmoorSolitaire;

/// <summary>Keeps its node on the middle of another, which may still be flying, or move with the window's shape.</summary>
public sealed class TargetFollower : Component
{
    private Vector2 _offset;

    public Node? Target { get; private set; }

    /// <summary>When set, the node also takes the size of its target, and this much on every side.</summary>
    public float? FitMargin { get; init; }

    /// <summary>Where a node shows. A pile has no size of its own, and covers what its cards do.</summary>
    public static Rect AreaOf(Node node) =>
        node.Size != Vector2.Zero
            ? node.WorldRect
            : node
                .Children.Where(child => child.ActiveSelf)
                .DefaultIfEmpty(node)
                .Select(child => child.WorldRect)
                .Aggregate((all, card) => all.Union(card));

    public void Follow(Node target, Vector2 offset)
    {
        (Target, _offset) = (target, offset);
        OnLateUpdate();
    }

    /// <summary>Puts the node at one point and leaves it there, following nothing.</summary>
    public void PlaceAt(Vector2 position)
    {
        Target = null;
        Node.Position = position;
    }

    protected override void OnLateUpdate()
    {
        if (Target == null)
            return;
        var area = AreaOf(Target);
        Node.Position = area.Center + _offset;
        if (FitMargin is { } margin)
            Node.Size = area.Size + new Vector2(2 * margin);
    }
}
