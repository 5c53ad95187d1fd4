namespace Motor;

/// <summary>A graphic that is being shown, and the part of its rectangle that no mask cuts off, on the stage.</summary>
public readonly record struct ShownGraphic(Graphic Graphic, float Alpha, Rect VisibleArea);
