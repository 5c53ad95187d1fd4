/*
 * Draws plain shapes and narrows the clip, in the graphic's coordinates with y up. Fills and
 * strokes take their paint from ShapePaint, which applies the inherited alpha and the blend mode.
 * The paint, path builder and round rectangle are reused between calls to avoid allocating, so
 * each must be used up before the next shape is prepared.
 */
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Motor;

public sealed partial class Painter
{
    private readonly SKPathBuilder _path = new();
    /// <summary>
    /// Keyed by the array itself, not its contents: equal points in two arrays make two paths. The
    /// table does not keep an array alive.
    /// </summary>
    private readonly ConditionalWeakTable<Vector2[], SKPath> _polygons = [];
    private readonly SKRoundRect _roundRect = new();

    public void FillRect(Rect rect, Color color, float cornerRadius = 0) =>
        DrawRect(rect, cornerRadius, ShapePaint(color));

    public void StrokeRect(Rect rect, Color color, float width, float cornerRadius = 0) =>
        DrawRect(rect, cornerRadius, ShapePaint(color, width));

    public void FillCircle(Vector2 center, float radius, Color color) =>
        Canvas.DrawCircle(center.ToSkia(), radius, ShapePaint(color));

    /// <summary>The path is kept for as long as the array lives, so its points must not change.</summary>
    public void FillPolygon(Vector2[] points, Color color)
    {
        if (!_polygons.TryGetValue(points, out var path))
            _polygons.Add(points, path = PathThrough(points, closed: true));
        Canvas.DrawPath(path, ShapePaint(color));
    }

    /// <summary>Keeps drawing inside a rectangle, or outside it, until the enclosing <see cref="Pop"/>.</summary>
    public void ClipRect(Rect rect, float cornerRadius = 0, bool outside = false)
    {
        var operation = outside ? SKClipOperation.Difference : SKClipOperation.Intersect;
        if (cornerRadius <= 0)
        {
            // An upright edge is cut on whole pixels; only a turned one is smoothed.
            Canvas.ClipRect(rect.ToSkia(), operation, antialias: _toDevice.M12 != 0);
            return;
        }
        var radius = LimitRadius(rect, cornerRadius);
        _roundRect.SetRect(rect.ToSkia(), radius, radius);
        Canvas.ClipRoundRect(_roundRect, operation, antialias: true);
    }

    /// <summary>Keeps drawing inside a slice of pie. Angles are degrees, anticlockwise from the right.</summary>
    public void ClipSector(Vector2 center, float radius, float startAngle, float sweep)
    {
        _path.MoveTo(center.ToSkia());
        // Skia's angles run clockwise, hence the negations: a start of 90 and sweep of -180 become
        // -90 and 180, the right half from the top. The final false joins the arc to the centre by
        // a line.
        _path.ArcTo(new Rect(center - new Vector2(radius), new(radius * 2)).ToSkia(), -startAngle, -sweep, false);
        _path.Close();
        using var path = _path.Detach();
        Canvas.ClipPath(path, antialias: true);
    }

    /// <summary>
    /// Keeps opposite corners from overlapping: a radius of 30 on a 100 by 20 rectangle becomes 10.
    /// </summary>
    private static float LimitRadius(Rect rect, float radius) =>
        Math.Min(radius, Math.Min(rect.Width, rect.Height) / 2);

    private void DrawRect(Rect rect, float cornerRadius, SKPaint paint)
    {
        // The paint's alpha already includes the inherited one, so shapes in a fully faded group
        // are skipped too.
        if (rect.Width <= 0 || rect.Height <= 0 || paint.Color.Alpha == 0)
            return;
        var radius = LimitRadius(rect, cornerRadius);
        Canvas.DrawRoundRect(rect.ToSkia(), radius, radius, paint);
    }

    private SKPath PathThrough(ReadOnlySpan<Vector2> points, bool closed)
    {
        for (var index = 0; index < points.Length; index++)
        {
            if (index == 0)
                _path.MoveTo(points[index].ToSkia());
            else
                _path.LineTo(points[index].ToSkia());
        }
        if (closed)
            _path.Close();
        return _path.Detach();
    }

    /// <summary>
    /// Returns the shared paint, valid until the next call, and sets each property that varies so
    /// that nothing carries over. A null width fills, while 0 strokes Skia's hairline.
    /// </summary>
    private SKPaint ShapePaint(Color color, float? strokeWidth = null)
    {
        _shapePaint.Color = color.WithAlpha(color.A * _alpha).ToSkia();
        _shapePaint.BlendMode = Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        _shapePaint.IsStroke = strokeWidth is not null;
        _shapePaint.StrokeWidth = strokeWidth ?? 0;
        _shapePaint.StrokeJoin = SKStrokeJoin.Round;
        return _shapePaint;
    }
}
