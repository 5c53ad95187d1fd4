namespace LexmoorSolitaire;

/// <summary>Darkens the whole screen except its own rectangle, which it rims with light.</summary>
public sealed class SpotlightShade : Graphic
{
    private const float CornerRadius = 48;
    private const float Reach = 4 * Screen.Height;

    protected override Rect DrawnBounds => Node.Rect.Inset(new Insets(-Reach));

    protected override void Draw(Painter painter)
    {
        painter.Push();
        painter.ClipRect(Node.Rect, CornerRadius, outside: true);
        painter.FillRect(Node.Rect.Inset(new Insets(-Reach)), Color);
        painter.Pop();
        painter.StrokeRect(Node.Rect, Theme.Candle, width: 6, CornerRadius);
    }
}
