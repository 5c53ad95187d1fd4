using Motor;

namespace Corvane.Basework;

/// <summary>Paints a node's rectangle with a see-through fill and a thin frame drawn inside its edge.</summary>
internal sealed class FramedBox(Color fill, Color frame, float frameWidth) : Graphic
{
    protected override void Draw(Painter painter)
    {
        painter.FillRect(Node.Rect, fill.WithAlpha(fill.A * Color.A));
        painter.StrokeRect(Node.Rect.Inset(new Insets(frameWidth / 2)), frame, frameWidth);
    }
}
