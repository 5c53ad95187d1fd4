namespace LexmoorSolitaire;

/// <summary>Places a node by its pivot (PV) or lower-left corner (LL), measured from the lower left of its parent or of the screen.</summary>
public static class RectTransformExtensions
{
    public static Vector2 GetPositionPV(this Node node) => node.LocalPosition - ParentCorner(node);

    public static void SetPositionPV(this Node node, Vector2 position) =>
        node.LocalPosition = position + ParentCorner(node);

    public static Vector2 GetPositionLL(this Node node) => node.GetPositionPV() + node.Rect.Min;

    public static void SetPositionLL(this Node node, Vector2 position) => node.SetPositionPV(position - node.Rect.Min);

    public static Vector2 GetCanvasPositionPV(this Node node) => node.Position - Screen.Rect.Min;

    public static void SetCanvasPositionPV(this Node node, Vector2 position) =>
        node.Position = position + Screen.Rect.Min;

    public static Vector2 GetCanvasPositionLL(this Node node) => node.ToWorld(node.Rect.Min) - Screen.Rect.Min;

    public static void SetCanvasPositionLL(this Node node, Vector2 position) =>
        node.Position += position - node.GetCanvasPositionLL();

    public static float GetOpacity(this Node node) => node.Get<Group>()?.Alpha ?? 1;

    public static void SetOpacity(this Node node, float alpha) => node.GetOrAdd<Group>().Alpha = alpha;

    /// <summary>The box around <paramref name="source"/> in the local space of <paramref name="target"/>.</summary>
    public static Rect TransformBoundsTo(this Node source, Node target) =>
        Matrix3x2.Invert(target.WorldMatrix, out var toLocal)
            ? source.Rect.Transform(source.WorldMatrix * toLocal)
            : default;

    /// <summary>The box on the stage around a node and its direct children.</summary>
    public static Rect GetRectTransformBounds(this Node node, float uiScaleFactor)
    {
        Rect BoxOf(Node part) => new(part.Position - part.Size * uiScaleFactor / 2, part.Size * uiScaleFactor);
        return node.Children.Select(BoxOf).Aggregate(BoxOf(node), (all, box) => all.Union(box));
    }

    /// <summary>Copies anchors, position and size, but not the pivot.</summary>
    public static void CopyRectTransformTo(this Node copyFrom, Node copyTo)
    {
        copyTo.AnchorMin = copyFrom.AnchorMin;
        copyTo.AnchorMax = copyFrom.AnchorMax;
        copyTo.AnchoredPosition = copyFrom.AnchoredPosition;
        copyTo.SizeDelta = copyFrom.SizeDelta;
    }

    /// <summary>Scrolls until the target is in the middle of the view, or as near as the content allows.</summary>
    public static void ScrollToCenter(this ScrollView view, Node target)
    {
        var miss = target.TransformBoundsTo(view.Node).Center - view.Node.Rect.Center;
        view.Offset = Vector2.Clamp(view.Offset + new Vector2(miss.X, -miss.Y), Vector2.Zero, view.Range);
    }

    private static Vector2 ParentCorner(Node node) => node.Parent?.Rect.Min ?? Vector2.Zero;
}

public static partial class Utilities
{
    /// <summary>Slides a full-width fill to the left, so that the given fraction of it shows.</summary>
    public static void SetFillBar(float progress, Node fillbar) =>
        fillbar.LocalPosition = new Vector2(-(1 - progress) * fillbar.Width, 0);

    public static void CopyRectTransformProperties(Node from, Node to)
    {
        to.Pivot = from.Pivot;
        from.CopyRectTransformTo(to);
    }
}
