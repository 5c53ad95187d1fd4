namespace Motor;

/// <summary>A component whose settings take part in layout.</summary>
public abstract class LayoutComponent : Component
{
    /// <summary>Sets a property and asks for a new layout if it changed.</summary>
    protected void SetLayout<T>(ref T property, T value)
    {
        if (EqualityComparer<T>.Default.Equals(property, value))
            return;
        property = value;
        if (!IsActiveAndEnabled)
            return;
        LayoutSystem.Invalidate(Node);
        if (Node.Parent is not null)
            LayoutSystem.Invalidate(Node.Parent);
    }
}
