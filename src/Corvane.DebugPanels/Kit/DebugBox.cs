using Motor;

namespace Corvane.DebugPanels.Kit;

/// <summary>Paints an element's background, border and rounded corners.</summary>
public sealed class DebugBox : Graphic
{
    public Color? Fill
    {
        get;
        set => SetVisual(ref field, value);
    }

    public Color? Border
    {
        get;
        set => SetVisual(ref field, value);
    }

    public float BorderWidth
    {
        get;
        set => SetVisual(ref field, value);
    }

    public float Radius
    {
        get;
        set => SetVisual(ref field, value);
    }

    protected override void Draw(Painter painter)
    {
        var rect = Node.Rect;
        if (Fill is { } fill)
            painter.FillRect(rect, fill.WithAlpha(fill.A * Color.A), Radius);
        if (Border is { } border && BorderWidth > 0)
            painter.StrokeRect(rect.Inset(new Insets(BorderWidth / 2)), border, BorderWidth, Radius);
    }
}
