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

/// <summary>Switches the elements of the debug and tool screens on and off.</summary>
public static class VisualElementExtensions
{
    private static readonly Color EnabledText = new(0.8f, 0.8f, 0.8f);
    private static readonly Color DisabledText = new(0.75f, 0.75f, 0.75f);

    /// <summary>Lets the element be used or not, and greys its text a little more when it cannot.</summary>
    public static void SetControlEnabled(this Node element, bool enabled)
    {
        foreach (var control in element.GetAllInChildren<Control>())
            control.Interactable = enabled;
        foreach (var label in element.GetAllInChildren<Label>())
            label.Color = enabled ? EnabledText : DisabledText;
    }

    /// <summary>Shows or hides an element, touching it only when that changes something.</summary>
    public static void Show(this Node element, bool show)
    {
        if (element.ActiveSelf != show)
            element.SetActive(show);
    }
}
