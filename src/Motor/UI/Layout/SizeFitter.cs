/*
 * Sets the width before the height, which is measured for that width; LayoutSystem runs it before
 * the node's other controllers, so children are placed in the fitted size.
 */
namespace Motor;

/// <summary>Sizes its node to what the node's content prefers.</summary>
public sealed class SizeFitter : LayoutComponent, ILayoutController
{
    public bool FitWidth
    {
        get;
        set => SetLayout(ref field, value);
    }
    public bool FitHeight
    {
        get;
        set => SetLayout(ref field, value);
    } = true;

    public void ApplyLayout()
    {
        if (FitWidth)
            Node.Width = LayoutSystem.MeasureWidth(Node);
        if (FitHeight)
            Node.Height = LayoutSystem.MeasureHeight(Node, Node.Width);
    }
}
