namespace Motor;

/// <summary>Clips the drawing and the hits of a subtree to its node's rectangle.</summary>
public sealed class Mask : Component
{
    public float CornerRadius
    {
        get;
        set => SetVisual(ref field, value);
    }
}
