namespace LexmoorSolitaire;

/// <summary>Finds the row of a list under a point of the list's own space, for the debug and tool screens.</summary>
public static class ListViewExtensions
{
    /// <summary>The first shown row whose rectangle holds the point, or none.</summary>
    public static Node? HitTestItem<T>(this ListView<T> listView, Vector2 localPosition)
    {
        var point = listView.Node.ToWorld(localPosition);
        return listView.Rows.Select(row => row.Node).FirstOrDefault(row => row.WorldRect.Contains(point));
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
