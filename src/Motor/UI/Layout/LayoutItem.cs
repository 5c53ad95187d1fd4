namespace Motor;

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
