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

/// <summary>Overrides how a layout group measures and treats one child.</summary>
public sealed class LayoutItem : LayoutComponent
{
    public float? Width
    {
        get;
        set => SetLayout(ref field, value);
    }
    public float? Height
    {
        get;
        set => SetLayout(ref field, value);
    }
    public float MinWidth
    {
        get;
        set => SetLayout(ref field, value);
    }
    public float MinHeight
    {
        get;
        set => SetLayout(ref field, value);
    }
    public float MaxWidth
    {
        get;
        set => SetLayout(ref field, value);
    } = float.MaxValue;
    public float MaxHeight
    {
        get;
        set => SetLayout(ref field, value);
    } = float.MaxValue;

    /// <summary>When positive, the node takes this share of what the others leave along a row or column.</summary>
    public float Grow
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>Keeps the measured width in a column that stretches its children.</summary>
    public bool Hugs
    {
        get;
        set => SetLayout(ref field, value);
    }

    public bool IgnoreLayout
    {
        get;
        set => SetLayout(ref field, value);
    }
}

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
