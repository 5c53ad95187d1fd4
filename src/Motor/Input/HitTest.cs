namespace Motor;

/// <summary>Makes its node's rectangle a target for the pointer, without drawing anything.</summary>
public class HitArea : Component
{
    /// <summary>How far outside the rectangle a hit still counts.</summary>
    public float Margin { get; set; }
}

/// <summary>Finds what lies under a point of the stage.</summary>
public static class HitTest
{
    /// <summary>While set, only nodes that it accepts are hit; the others let the pointer through.</summary>
    public static Func<Node, bool>? Filter { get; set; }

    /// <summary>Every target under the point, topmost first.</summary>
    public static List<Node> All(Vector2 point, bool filtered = true)
    {
        var hits = new List<(int Order, Node Node)>();
        if (Screen.Rect.Contains(point))
            Collect(Stage.Root, point, order: 0, clipped: false, hits);
        hits.Reverse();
        var filter = filtered ? Filter : null;
        return
        [
            .. hits.OrderByDescending(hit => hit.Order).Select(hit => hit.Node).Where(n => filter?.Invoke(n) ?? true),
        ];
    }

    public static Node? Topmost(Vector2 point) => All(point).FirstOrDefault();

    private static void Collect(Node node, Vector2 point, int order, bool clipped, List<(int, Node)> hits)
    {
        if (!node.ActiveSelf || node.Get<Layer>() is { Enabled: false })
            return;
        if (node.GetEnabled<Group>() is { BlocksHits: false })
            return;
        if (node.SortOrder is { } own)
            (order, clipped) = (own, false);
        clipped |= node.GetEnabled<Mask>() is not null && !node.Contains(point);

        if (!clipped && IsHit(node, point))
            hits.Add((order, node));
        for (var i = 0; i < node.Children.Count; i++)
            Collect(node.Children[i], point, order, clipped, hits);
    }

    private static bool IsHit(Node node, Vector2 point)
    {
        var area = node.GetEnabled<HitArea>();
        if (area is null && node.GetEnabled<Graphic>() is not { HitTarget: true })
            return false;
        return Matrix3x2.Invert(node.WorldMatrix, out var inverse)
            && node.Rect.Inset(new Insets(-area?.Margin ?? 0)).Contains(Vector2.Transform(point, inverse));
    }
}
