namespace LexmoorSolitaire;

/// <summary>Finds the row of a list under a point of the list's own space, for the debug and tool screens.</summary>
public static class ListViewExtensions
{
    /// <summary>
    /// The first shown row whose rectangle holds the point, or none. A row holds its left and top edges but not its right
    /// and bottom ones, so a point on the line between two rows is in the lower one.
    /// </summary>
    public static Node? HitTestItem<T>(this ListView<T> listView, Vector2 localPosition)
    {
        var point = listView.Node.ToWorld(localPosition);
        return listView
            .Rows.Select(row => row.Node)
            .FirstOrDefault(row =>
                row.WorldRect is var rect
                && point.X >= rect.XMin
                && point.X < rect.XMax
                && point.Y > rect.YMin
                && point.Y <= rect.YMax
            );
    }

    /// <summary>The shown row whose centre is nearest the point (the first of equally near ones), or none for an empty list.</summary>
    public static Node? HitTestClosestItem<T>(this ListView<T> listView, Vector2 localPosition)
    {
        var point = listView.Node.ToWorld(localPosition);
        Node? closest = null;
        var best = float.PositiveInfinity;
        foreach (var row in listView.Rows.Select(row => row.Node))
        {
            var distance = Vector2.Distance(row.WorldRect.Center, point);
            if (distance < best)
                (closest, best) = (row, distance);
        }
        return closest;
    }
}
