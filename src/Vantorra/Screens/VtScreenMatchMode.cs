namespace Vantorra;

/// <summary>Which axis decides the scale when a layout meets an area of another shape.</summary>
public enum VtScreenMatchMode
{
    MatchWidthOrHeight,
    Expand,
    Shrink,
}
