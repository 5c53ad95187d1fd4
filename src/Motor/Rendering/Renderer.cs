using SkiaSharp;

namespace Motor;

/// <summary>A graphic that is being shown, and the part of its rectangle that no mask cuts off, on the stage.</summary>
public readonly record struct ShownGraphic(Graphic Graphic, float Alpha, Rect VisibleArea);

/// <summary>Draws the stage.</summary>
public static class Renderer
{
    private static readonly DrawList List = new();
    private static readonly Painter Painter = new(new SKNoDrawCanvas(0, 0));

    /// <summary>What shows where nothing is drawn.</summary>
    public static Color ClearColor { get; set; } = Color.Black;

    /// <summary>Whether a frame drawn now would differ from the last one.</summary>
    internal static bool NeedsFrame =>
        Stage.IsDirty || RasterCache.IsSettling || Painter.MaterialsUsed.Exists(static m => MaterialPass.IsMoving(m));

    /// <summary>A picture of the screen as it stands, one screen large in design units.</summary>
    /// <param name="pixelsPerUnit">Its sharpness, if not the screen's own.</param>
    public static Sprite Capture(float? pixelsPerUnit = null)
    {
        var scale = pixelsPerUnit ?? Screen.PixelsPerUnit;
        var size = new SKSizeI(MathUtil.RoundToInt(Screen.Width * scale), MathUtil.RoundToInt(Screen.Height * scale));
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        LayoutSystem.Flush();
        Draw(surface.Canvas, SKRectI.Create(size), exact: true);
        Stage.Invalidate();
        return Sprite.FromImage("capture", surface.Snapshot(), Screen.Size);
    }

    /// <summary>The graphics that lie on the screen, back to front, whether or not others cover them.</summary>
    public static List<ShownGraphic> ShownGraphics()
    {
        var shown = new List<ShownGraphic>();
        List.Build(Stage.Root);
        foreach (var (graphic, alpha, clip, _, _) in List.Items)
        {
            var rect = graphic is Label label ? label.TextBounds : graphic.Node.Rect;
            var area = Intersect(rect.Transform(graphic.Node.WorldMatrix), Screen.Rect);
            for (var index = clip; index != DrawList.NoClip; index = List.ClipAt(index).Outer)
                area = Intersect(area, List.ClipAt(index).Mask.Node.WorldRect);
            if (area is { Width: > 0, Height: > 0 })
                shown.Add(new ShownGraphic(graphic, alpha * graphic.Alpha, area));
        }
        return shown;

        static Rect Intersect(Rect a, Rect b) => Rect.FromMinMax(Vector2.Max(a.Min, b.Min), Vector2.Min(a.Max, b.Max));
    }

    internal static void Draw(SKCanvas canvas, SKRectI viewport, bool exact = false)
    {
        Stage.IsDirty = false;
        List.Build(Stage.Root);
        RasterCache.BeginFrame(exact);
        Painter.Canvas = canvas;
        Painter.MaterialsUsed.Clear();

        var outside = canvas.Save();
        canvas.ClipRect(viewport);
        canvas.Clear(ClearColor.ToSkia());
        var scale = viewport.Height / Screen.Height;
        var centre = new Vector2(viewport.Left + viewport.Right, viewport.Top + viewport.Bottom) / 2;
        DrawItems(canvas, Matrix3x2.CreateScale(scale, -scale) * Matrix3x2.CreateTranslation(centre));
        canvas.RestoreToCount(outside);
        RasterCache.EndFrame();
    }

    private static void DrawItems(SKCanvas canvas, in Matrix3x2 view)
    {
        var unclipped = canvas.SaveCount;
        int? clip = null;
        foreach (ref readonly var item in List.Items)
        {
            if (item.Clip != clip)
            {
                canvas.RestoreToCount(unclipped);
                canvas.Save();
                ApplyClip(item.Clip, view);
                clip = item.Clip;
            }
            if (item.Clip != DrawList.NoClip && canvas.IsClipEmpty)
                continue;

            try
            {
                Painter.Begin(item.Graphic.Node.WorldMatrix * view, item.Alpha, view.M11);
                item.Graphic.Draw(Painter);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
                clip = null;
            }
        }
    }

    private static void ApplyClip(int index, in Matrix3x2 view)
    {
        if (index == DrawList.NoClip)
            return;
        var (mask, outer) = List.ClipAt(index);
        ApplyClip(outer, view);
        Painter.Begin(mask.Node.WorldMatrix * view, 1, view.M11);
        Painter.ClipRect(mask.Node.Rect, mask.CornerRadius);
    }
}
