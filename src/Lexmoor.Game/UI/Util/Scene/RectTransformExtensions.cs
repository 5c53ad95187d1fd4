namespace LexmoorSolitaire;

/// <summary>Places a node by its pivot (PV) or lower-left corner (LL), measured from the lower left of its parent or of its canvas.</summary>
public static class RectTransformExtensions
{
    /// <summary>
    /// Positions are measured from the anchors' midpoint on the parent, whatever the pivot: for anchors that stretch
    /// with a pivot off their middle, that is not where the node's layout puts it.
    /// </summary>
    public static Vector2 GetPositionPV(this Node? node) =>
        node == null ? Vector2.Zero : node.AnchoredPosition + node.CalculateAnchoredPositionOffset(false);

    public static void SetPositionPV(this Node? node, Vector2 position)
    {
        if (node != null)
            node.AnchoredPosition = position - node.CalculateAnchoredPositionOffset(false);
    }

    public static Vector2 GetPositionLL(this Node? node) =>
        node == null ? Vector2.Zero : node.AnchoredPosition + node.CalculateAnchoredPositionOffset(true);

    public static void SetPositionLL(this Node? node, Vector2 position)
    {
        if (node != null)
            node.AnchoredPosition = position - node.CalculateAnchoredPositionOffset(true);
    }

    /// <summary>
    /// What turns an anchored position into a position from the parent's lower left: the mean of the two anchors on
    /// the parent, less the pivot's share of the node's own size when measuring to its lower-left corner.
    /// </summary>
    public static Vector2 CalculateAnchoredPositionOffset(this Node node, bool ToLowerLeft)
    {
        var offset = node.Parent is { } parent ? (node.AnchorMin + node.AnchorMax) / 2 * parent.Size : Vector2.Zero;
        return ToLowerLeft ? offset - node.Pivot * node.Size : offset;
    }

    public static float GetXPV(this Node? node) => node == null ? 0 : node.GetPositionPV().X;

    public static float GetYPV(this Node? node) => node == null ? 0 : node.GetPositionPV().Y;

    public static float GetXLL(this Node? node) => node == null ? 0 : node.GetPositionLL().X;

    public static float GetYLL(this Node? node) => node == null ? 0 : node.GetPositionLL().Y;

    public static void SetXPV(this Node? node, float x) => node.SetAxisPosition(0, x, false);

    public static void SetYPV(this Node? node, float y) => node.SetAxisPosition(1, y, false);

    public static void SetXLL(this Node? node, float x) => node.SetAxisPosition(0, x, true);

    public static void SetYLL(this Node? node, float y) => node.SetAxisPosition(1, y, true);

    /// <summary>Moves along one axis (0 is x, 1 is y) and keeps the other.</summary>
    public static void SetAxisPosition(this Node? node, int axis, float axisPos, bool ToLowerLeft)
    {
        if (axis is not (0 or 1))
            throw new IndexOutOfRangeException("Invalid Vector2 index!");
        if (node == null)
            return;
        var offset = node.CalculateAnchoredPositionOffset(ToLowerLeft);
        node.AnchoredPosition = node.AnchoredPosition.WithAxis(axis, axisPos - offset.GetAxis(axis));
    }

    /// <summary>Maps a point of <paramref name="relativeToTrn"/>'s space to the canvas, measured from the canvas's lower left.</summary>
    public static Matrix3x2 CalculateCanvasHierarchyMatrix(Node? canvas, Node relativeToTrn)
    {
        if (canvas == null)
            return Matrix3x2.Identity;
        Matrix3x2.Invert(canvas.WorldMatrix, out var fromWorld);
        return relativeToTrn.WorldMatrix * fromWorld * Matrix3x2.CreateTranslation(canvas.Size * canvas.Pivot);
    }

    /// <summary>A point of the node's parent's space on its canvas; zero without a canvas above or a parent.</summary>
    public static Vector2 GetCanvasPositionForOther(this Node? node, Vector2 other)
    {
        var canvas = CanvasOf(node);
        return canvas == null || node?.Parent == null
            ? Vector2.Zero
            : Vector2.Transform(other, CalculateCanvasHierarchyMatrix(canvas, node.Parent));
    }

    public static Vector2 GetCanvasPosition(this Node? node, bool fromLowerLeft) =>
        node == null
            ? Vector2.Zero
            : node.GetCanvasPositionForOther(node.LocalPosition + (fromLowerLeft ? node.Rect.Min : Vector2.Zero));

    public static void SetCanvasPosition(this Node node, Vector2 position, bool fromLowerLeft)
    {
        var canvas = CanvasOf(node);
        if (canvas == null || node.Parent == null)
            return;
        if (fromLowerLeft)
            position -= node.Rect.Min;
        Matrix3x2.Invert(CalculateCanvasHierarchyMatrix(canvas, node.Parent), out var toParent);
        node.LocalPosition = Vector2.Transform(position, toParent);
    }

    public static Vector2 GetCanvasScale(this Node? node) => CanvasOf(node)?.LocalScale ?? Vector2.One;

    public static Vector2 GetCanvasSize(this Node? node) => CanvasOf(node)?.Size ?? Vector2.One;

    public static Vector2 GetSize(this Node? node) => node?.Size ?? Vector2.Zero;

    public static float GetWidth(this Node? node) => node?.Width ?? 0;

    public static float GetHeight(this Node? node) => node?.Height ?? 0;

    /// <summary>Resizes along one axis and keeps the anchors.</summary>
    public static void SetWidth(this Node? node, float width)
    {
        if (node != null)
            node.Width = width;
    }

    public static void SetHeight(this Node? node, float height)
    {
        if (node != null)
            node.Height = height;
    }

    public static void SetSize(this Node? node, Vector2 size)
    {
        node.SetWidth(size.X);
        node.SetHeight(size.Y);
    }

    public static Node? GetParentRectTransform(this Node node) => node.Parent;

    public static Node? GetParentRectTransform(this Component component) => component.Node.Parent;

    /// <summary>The alpha the node's own drawing carries, apart from any group it sits in.</summary>
    public static float GetAlpha(this Node node) => node.Get<Graphic>()?.Alpha ?? 1;

    public static void SetAlpha(this Node node, float alpha)
    {
        if (node.Get<Graphic>() is { } graphic)
            graphic.Alpha = alpha;
        else
            Log.Warning("Unable to set alpha because no CanvasRenderer exists");
    }

    public static Color GetColor(this Node node) =>
        (node.Get<Graphic>()?.Color ?? Color.White).WithAlpha(node.GetAlpha());

    /// <summary>Tints the node's drawing but keeps its alpha: the given alpha is not used.</summary>
    public static void SetColor(this Node node, Color color)
    {
        if (node.Get<Graphic>() is { } graphic)
            graphic.Color = color.WithAlpha(graphic.Alpha);
        else
            Log.Warning("Unable to set color because no CanvasRenderer exists");
    }

    /// <summary>The turn about the screen's axis, in degrees from 0 up to 360.</summary>
    public static float GetRotation(this Node node)
    {
        var degrees = node.LocalRotation % 360;
        return degrees < 0 ? degrees + 360 : degrees;
    }

    /// <summary>Turns the node about the screen's axis only, clearing any tilt.</summary>
    public static void SetRotation(this Node node, float degrees) => node.LocalAngles = new Vector3(0, 0, degrees);

    /// <summary>The lower-left corner on the stage, and the size there.</summary>
    public static Rect GetWorldRect(this Node node) => new(node.GetWorldCorners()[0], node.Size * node.WorldScale);

    public static Vector2 GetCanvasPositionPV(this Node? node) => node.GetCanvasPosition(false);

    public static void SetCanvasPositionPV(this Node node, Vector2 position) => node.SetCanvasPosition(position, false);

    public static Vector2 GetCanvasPositionLL(this Node? node) => node.GetCanvasPosition(true);

    public static void SetCanvasPositionLL(this Node node, Vector2 position) => node.SetCanvasPosition(position, true);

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

    /// <summary>
    /// Scrolls until the target is in the middle of the view, or as near as the content allows:
    /// on both axes, or only on the one given (0 horizontal, 1 vertical).
    /// </summary>
    public static void ScrollToCenter(this ScrollView view, Node target, int? axis = null)
    {
        var miss = target.TransformBoundsTo(view.Node).Center - view.Node.Rect.Center;
        var move = new Vector2(axis is null or 0 ? miss.X : 0, axis is null or 1 ? -miss.Y : 0);
        view.Offset = Vector2.Clamp(view.Offset + move, Vector2.Zero, view.Range);
    }

    /// <summary>
    /// A distance as a fraction of how far the content reaches beyond the view along an axis
    /// (0 horizontal, 1 vertical, 2 depth, which the view does not have).
    /// </summary>
    public static float NormalizeScrollDistance(this ScrollView view, int axis, float distance)
    {
        if (axis is < 0 or > 2)
            throw new IndexOutOfRangeException("Invalid Vector3 index!");
        if (axis == 2)
            return distance / 0f;
        var content = view.Content.TransformBoundsTo(view.Node).Size;
        return distance / (content.GetAxis(axis) - view.Node.Size.GetAxis(axis));
    }

    /// <summary>The nearest node above that draws as a canvas of its own, else the stage, which is the screen's.</summary>
    internal static Node? CanvasOf(Node? node)
    {
        for (var above = node; above != null; above = above.Parent)
            if (above.Get<Layer>() != null || ReferenceEquals(above, Stage.Root))
                return above;
        return null;
    }
}
