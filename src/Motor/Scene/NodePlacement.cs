namespace Motor;

/// <summary>Chainable ways to place a node and give it components, for layouts written as one expression.</summary>
public static class NodePlacement
{
    public static Node Named(this Node node, string name)
    {
        node.Name = name;
        return node;
    }

    public static Node With(this Node node, Component component)
    {
        node.Add(component);
        return node;
    }

    public static Node With<T>(this Node node, T component, out T added)
        where T : Component
    {
        added = node.Add(component);
        return node;
    }

    public static Node Containing(this Node node, params IEnumerable<Node> children)
    {
        foreach (var child in children)
            child.SetParent(node);
        return node;
    }

    /// <summary>Hands the node to a field in the middle of a layout expression.</summary>
    public static Node As(this Node node, out Node reference) => reference = node;

    public static Node Hidden(this Node node)
    {
        node.SetActive(false);
        return node;
    }

    /// <summary>Fixes the size, also against what a layout group would measure; null leaves an axis alone.</summary>
    public static Node Sized(this Node node, float? width = null, float? height = null)
    {
        var item = node.GetOrAdd<LayoutItem>();
        if (width is { } w)
            item.Width = node.Width = w;
        if (height is { } h)
            item.Height = node.Height = h;
        return node;
    }

    /// <summary>Lets the node take a share of the room left over in its row or column.</summary>
    public static Node Growing(this Node node, float share = 1)
    {
        node.GetOrAdd<LayoutItem>().Grow = share;
        return node;
    }

    /// <summary>Keeps the parent's layout group from placing this node.</summary>
    public static Node Floating(this Node node)
    {
        node.GetOrAdd<LayoutItem>().IgnoreLayout = true;
        return node;
    }

    /// <summary>Puts the node's centre at an offset from a point of its parent.</summary>
    public static Node At(this Node node, Vector2 anchor, float x = 0, float y = 0)
    {
        node.AnchorMin = node.AnchorMax = anchor;
        node.AnchoredPosition = new Vector2(x, y);
        return node;
    }

    /// <summary>Lays a corner or edge of the node against the same one of its parent, then offsets it.</summary>
    public static Node Docked(this Node node, Vector2 anchor, float x = 0, float y = 0)
    {
        node.Pivot = anchor;
        return node.At(anchor, x, y);
    }

    /// <summary>Fills the parent, less the margins.</summary>
    public static Node Stretched(this Node node, Insets margins = default)
    {
        node.AnchorMin = Vector2.Zero;
        node.AnchorMax = Vector2.One;
        node.SetOffsets(new Vector2(margins.Left, margins.Bottom), new Vector2(-margins.Right, -margins.Top));
        return node;
    }

    public static Node Stretched(this Node node, float margin) => node.Stretched(new Insets(margin));

    /// <summary>Spans the parent's width as a band docked at its top, centre or bottom.</summary>
    public static Node Band(this Node node, Vector2 edge, float height, float y = 0, float sideMargin = 0)
    {
        node.AnchorMin = new Vector2(0, edge.Y);
        node.AnchorMax = new Vector2(1, edge.Y);
        node.Pivot = new Vector2(0.5f, edge.Y);
        node.SizeDelta = new Vector2(-2 * sideMargin, height);
        node.AnchoredPosition = new Vector2(0, y);
        return node;
    }

    public static Node Scaled(this Node node, float scale)
    {
        node.LocalScale = new Vector2(scale);
        return node;
    }

    public static Node Rotated(this Node node, float degrees)
    {
        node.LocalRotation = degrees;
        return node;
    }
}
