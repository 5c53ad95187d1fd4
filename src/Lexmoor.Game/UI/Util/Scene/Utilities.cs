namespace LexmoorSolitaire;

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
