/*
 * Stores one corner and the size, and works out the other edges and corners from them at each
 * read. Union and Transform compute two extreme corners and let FromMinMax turn them back into a
 * size.
 */
namespace Motor;

/// <summary>An axis-aligned rectangle given by its lower-left corner and its size; y points up.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size)
        : this(min.X, min.Y, size.X, size.Y) { }

    public float XMin => X;
    public float YMin => Y;
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(XMax, YMax);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => Min + Size / 2;

    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min, max - min);

    /// <summary>
    /// Half-open, so of two rectangles that share an edge only one contains a point on it.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;

    /// <summary>
    /// Strict comparisons: rectangles that merely touch do not overlap.
    /// </summary>
    public bool Overlaps(Rect other) => other.XMax > X && other.X < XMax && other.YMax > Y && other.Y < YMax;

    public Rect Union(Rect other) => FromMinMax(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>
    /// Not clamped: insets larger than the rectangle give a negative size.
    /// </summary>
    public Rect Inset(Insets insets) =>
        new(X + insets.Left, Y + insets.Bottom, Width - insets.Horizontal, Height - insets.Vertical);

    /// <summary>The smallest axis-aligned rectangle around this one after it has been transformed.</summary>
    public Rect Transform(in Matrix3x2 matrix)
    {
        // A rotation can make any corner the extreme one, so all four are transformed; 2 by 1
        // turned 90 degrees becomes 1 by 2.
        var a = Vector2.Transform(Min, matrix);
        var b = Vector2.Transform(new Vector2(X, YMax), matrix);
        var c = Vector2.Transform(Max, matrix);
        var d = Vector2.Transform(new Vector2(XMax, Y), matrix);
        return FromMinMax(
            Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)),
            Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d))
        );
    }
}
