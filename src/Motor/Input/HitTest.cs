namespace Motor;

/// <summary>Finds what lies under a point of the stage.</summary>
public static class HitTest
{
    /// <summary>While set, only nodes that it accepts are hit; the others let the pointer through.</summary>
    public static Func<Node, bool>? Filter { get; set; }

    /// <summary>Every target under the point, topmost first.</summary>
    public static List<Node> All(Vector2 point, bool filtered = true)
    {
        var hits = new Hits(filtered ? Filter : null, []);
        if (Screen.Rect.Contains(point))
            Collect(Stage.Root, point, order: 0, clipped: false, ref hits);

        // Latest first within a sort order: a stable insertion sort of the reversed walk, in place.
        var all = hits.All!;
        all.Reverse();
        for (var i = 1; i < all.Count; i++)
        {
            var hit = all[i];
            var at = i;
            for (; at > 0 && all[at - 1].Order < hit.Order; at--)
                all[at] = all[at - 1];
            all[at] = hit;
        }

        var topmostFirst = new List<Node>(all.Count);
        foreach (var (_, node) in all)
        {
            if (hits.Filter?.Invoke(node) ?? true)
                topmostFirst.Add(node);
        }
        return topmostFirst;
    }

    /// <summary>The first of <see cref="All"/>, found without gathering the others: the pointer asks at every move.</summary>
    public static Node? Topmost(Vector2 point)
    {
        var hits = new Hits(Filter, null);
        if (Screen.Rect.Contains(point))
            Collect(Stage.Root, point, order: 0, clipped: false, ref hits);
        return hits.Top;
    }

    private static void Collect(Node node, Vector2 point, int order, bool clipped, ref Hits hits)
    {
        if (!node.ActiveSelf || node.Get<Layer>() is { Enabled: false })
            return;
        if (node.GetEnabled<Group>() is { BlocksHits: false })
            return;
        if (node.SortOrder is { } own)
            (order, clipped) = (own, false);
        clipped |= node.GetEnabled<Mask>() is not null && !node.Contains(point);

        if (!clipped && IsHit(node, point))
            hits.Add(order, node);
        for (var i = 0; i < node.Children.Count; i++)
            Collect(node.Children[i], point, order, clipped, ref hits);
    }

    private static bool IsHit(Node node, Vector2 point)
    {
        var area = node.GetEnabled<HitArea>();
        if (area is null && node.GetEnabled<Graphic>() is not { HitTarget: true })
            return false;
        return Matrix3x2.Invert(node.WorldMatrix, out var inverse)
            && node.Rect.Inset(new Insets(-area?.Margin ?? 0)).Contains(Vector2.Transform(point, inverse));
    }

    /// <summary>
    /// The targets met so far, in the order of the walk: all of them, or only the one on top. A higher sort order
    /// wins, and among equals the one met later, which is drawn later.
    /// </summary>
    private struct Hits(Func<Node, bool>? filter, List<(int Order, Node Node)>? all)
    {
        private int _topOrder;

        public readonly Func<Node, bool>? Filter => filter;
        public readonly List<(int Order, Node Node)>? All => all;
        public Node? Top { get; private set; }

        public void Add(int order, Node node)
        {
            if (all is not null)
                all.Add((order, node));
            else if ((Top is null || order >= _topOrder) && (filter?.Invoke(node) ?? true))
                (Top, _topOrder) = (node, order);
        }
    }
}
