namespace Motor;

/// <summary>Sizes a node to its content, unless a stack or its anchors already give it a size.</summary>
public sealed class AutoSize : Component, ILayoutController
{
    private bool IsInStack =>
        Node.Parent?.GetEnabled<LayoutGroup>() is not null && Node.Get<LayoutItem>() is not { IgnoreLayout: true };

    public void ApplyLayout()
    {
        if (IsInStack || Node.AnchorMin != Node.AnchorMax)
            return;
        Node.Width = LayoutSystem.MeasureWidth(Node);
        Node.Height = LayoutSystem.MeasureHeight(Node, Node.Width);
    }
}
