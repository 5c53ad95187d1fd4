using SkiaSharp;

namespace Motor;

/// <summary>Converts the engine's values, whose y points up, to Skia's, whose y points down.</summary>
internal static class SkiaConversions
{
    public static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);

    public static SKColor ToSkia(this Color color) =>
        new(Color.ToByte(color.R), Color.ToByte(color.G), Color.ToByte(color.B), Color.ToByte(color.A));

    public static SKPoint ToSkia(this Vector2 point) => new(point.X, -point.Y);

    public static SKRect ToSkia(this Rect rect) => new(rect.XMin, -rect.YMax, rect.XMax, -rect.YMin);

    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
}
