namespace Motor;

/// <summary>Measures nodes and runs the layout controllers of whatever changed, once a frame.</summary>
public static class LayoutSystem
{
    private static readonly List<Node> Pending = [];

    // The pending roots that only ambient changes invalidated, whose layout is ambient too.
    private static readonly HashSet<Node> AmbientOnly = new(ReferenceEqualityComparer.Instance);
    private static Node? _rebuilding;

    /// <summary>Notes that the size, content or children of a node changed.</summary>
    public static void Invalidate(Node node)
    {
        if (_rebuilding is not null && node.IsWithin(_rebuilding))
            return;
        var root = node;
        while (root.Parent?.GetEnabled<LayoutGroup>() is not null && !IsIgnored(root))
            root = root.Parent;
        if (!root.ActiveInHierarchy || root.GetEnabled<ILayoutController>() is null)
            return;
        if (!Pending.Contains(root))
        {
            Pending.Add(root);
            if (Stage.IsInAmbient)
                AmbientOnly.Add(root);
        }
        else if (!Stage.IsInAmbient)
            AmbientOnly.Remove(root);
    }

    /// <summary>Lays a subtree out at once, even one that is hidden or not on the stage.</summary>
    public static void Rebuild(Node node)
    {
        var outer = _rebuilding;
        _rebuilding = node;
        try
        {
            Apply(node);
        }
        finally
        {
            _rebuilding = outer;
        }
    }

    /// <summary>Runs every pending layout now rather than at the end of the frame.</summary>
    public static void Flush()
    {
        for (var i = 0; i < Pending.Count; i++)
        {
            if (!Pending[i].ActiveInHierarchy)
                continue;
            if (AmbientOnly.Count == 0 || !AmbientOnly.Contains(Pending[i]))
                Log.Guard(static node => Rebuild(node), Pending[i]);
            else
            {
                using var ambient = Stage.Ambient();
                Log.Guard(static node => Rebuild(node), Pending[i]);
            }
        }
        Pending.Clear();
        AmbientOnly.Clear();
    }

    /// <summary>The fixed width of the node's <see cref="LayoutItem"/>, else what its content prefers, else its own.</summary>
    public static float MeasureWidth(Node node)
    {
        var item = node.GetEnabled<LayoutItem>();
        var width = item?.Width ?? node.GetEnabled<ILayoutElement>()?.PreferredWidth ?? node.Width;
        return item is null ? width : MathUtil.Clamp(width, item.MinWidth, item.MaxWidth);
    }

    public static float MeasureHeight(Node node, float width)
    {
        var item = node.GetEnabled<LayoutItem>();
        var height = item?.Height ?? node.GetEnabled<ILayoutElement>()?.PreferredHeightFor(width) ?? node.Height;
        return item is null ? height : MathUtil.Clamp(height, item.MinHeight, item.MaxHeight);
    }

    internal static bool IsIgnored(Node node) => node.GetEnabled<LayoutItem>() is { IgnoreLayout: true };

    private static void Apply(Node node)
    {
        // A node is sized before its children are placed in it.
        node.GetEnabled<SizeFitter>()?.ApplyLayout();
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is ILayoutController controller and Component { Enabled: true } and not SizeFitter)
                controller.ApplyLayout();
        }
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].ActiveSelf)
                Apply(node.Children[i]);
        }
    }
}
