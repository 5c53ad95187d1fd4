using SkiaSharp;

namespace Motor;

/// <summary>A graphic that is being shown, and the part of its rectangle that no mask cuts off, on the stage.</summary>
public readonly record struct ShownGraphic(Graphic Graphic, float Alpha, Rect VisibleArea);

/// <summary>Draws the stage.</summary>
public static class Renderer
{
    private static readonly DrawList List = new();
    private static readonly Painter Painter = new(new SKNoDrawCanvas(0, 0));
    private static SKCanvas _nowhere = new SKNoDrawCanvas(0, 0);

    /// <summary>What shows where nothing is drawn.</summary>
    public static Color ClearColor { get; set; } = Color.Black;

    /// <summary>Whether a frame drawn now would differ from the last one.</summary>
    internal static bool NeedsFrame =>
        Stage.IsDirty || RasterCache.IsSettling || Painter.MaterialsUsed.Exists(static m => MaterialPass.IsMoving(m));

    /// <summary>Whether ambient motion alone has changed the frame, which then waits for its turn at a lower rate.</summary>
    internal static bool HasAmbientChange => Stage.HasAmbientChange;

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
        return Sprite.FromImage("capture", surface.Snapshot(), Screen.Size, isOpaque: true);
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

    /// <param name="window">The whole window, when the screen lies in it with margins, for the backdrop to fill.</param>
    internal static void Draw(SKCanvas canvas, SKRectI viewport, bool exact = false, SKRectI? window = null)
    {
        Stage.IsDirty = Stage.HasAmbientChange = false;
        List.Build(Stage.Root);
        RasterCache.BeginFrame(exact);
        Painter.MaterialsUsed.Clear();

        var scale = viewport.Height / Screen.Height;
        var centre = new Vector2(viewport.Left + viewport.Right, viewport.Top + viewport.Bottom) / 2;
        var view = Matrix3x2.CreateScale(scale, -scale) * Matrix3x2.CreateTranslation(centre);
        if (window is { } whole && whole != viewport)
            DrawMargins(canvas, viewport, whole, view);

        var outside = canvas.Save();
        canvas.ClipRect(viewport);
        canvas.Clear(ClearColor.ToSkia());
        var covered = exact ? 0 : CoveredCount();
        if (covered > 0)
            PrepareCovered(covered, view, viewport);
        Painter.Canvas = canvas;
        DrawItems(canvas, view, covered);
        canvas.RestoreToCount(outside);
        RasterCache.EndFrame();
    }

    // The backdrop, mirrored about the screen's edges as often as the window needs, so that the scene runs on at its own
    // scale and without a seam; dimmed, so that the screen still stands out.
    private static void DrawMargins(SKCanvas canvas, SKRectI viewport, SKRectI window, in Matrix3x2 view)
    {
        var items = List.Items;
        var index = items.Length - 1;
        while (index >= 0 && !IsWindowBackdrop(items[index]))
            index--;
        if (index < 0)
            return;

        var (width, height) = (viewport.Width, viewport.Height);
        var across = (int)
            Math.Ceiling(Math.Max(viewport.Left - window.Left, window.Right - viewport.Right) / (float)width);
        var down = (int)
            Math.Ceiling(Math.Max(viewport.Top - window.Top, window.Bottom - viewport.Bottom) / (float)height);
        var centre = new Vector2(viewport.Left + viewport.Right, viewport.Top + viewport.Bottom) / 2;
        var outside = canvas.Save();
        canvas.ClipRect(window);
        canvas.ClipRect(viewport, SKClipOperation.Difference);
        try
        {
            Painter.Canvas = canvas;
            var item = items[index];
            for (var x = -across; x <= across; x++)
            for (var y = -down; y <= down; y++)
            {
                if (x == 0 && y == 0)
                    continue;
                var mirror = new Vector2(x % 2 == 0 ? 1 : -1, y % 2 == 0 ? 1 : -1);
                var tile = Matrix3x2.CreateScale(mirror, centre) * Matrix3x2.CreateTranslation(x * width, y * height);
                Painter.Begin(item.Graphic.Node.WorldMatrix * view * tile, item.Alpha, view.M11);
                item.Graphic.Draw(Painter);
            }
            using var shade = new SKPaint { Color = new SKColor(0, 0, 0, 72) };
            canvas.ResetMatrix();
            canvas.DrawRect(window, shade);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
        canvas.RestoreToCount(outside);
    }

    // A marked picture that is smaller than the screen, such as a postcard of a scene, is not one.
    private static bool IsWindowBackdrop(in DrawItem item)
    {
        if (
            item is not { Clip: DrawList.NoClip, Graphic: Image image }
            || image.Node.GetEnabled<WindowBackdrop>() is null
        )
            return false;
        var area = image.Node.WorldRect;
        return area.Min.X <= Screen.Rect.Min.X + 1
            && area.Min.Y <= Screen.Rect.Min.Y + 1
            && area.Max.X >= Screen.Rect.Max.X - 1
            && area.Max.Y >= Screen.Rect.Max.Y - 1;
    }

    // A screen under an opaque cover, such as the picture that hides a change of screen, is not drawn.
    private static int CoveredCount()
    {
        var items = List.Items;
        for (var i = items.Length - 1; i > 0; i--)
        {
            if (IsOpaqueCover(items[i]))
                return i;
        }
        return 0;
    }

    private static bool IsOpaqueCover(in DrawItem item)
    {
        if (
            item is not { Alpha: >= 1, Clip: DrawList.NoClip }
            || item.Graphic
                is not Image
                {
                    Sprite.IsOpaque: true,
                    Fit: ImageFit.Stretch,
                    Color.A: >= 1,
                    FillAmount: >= 1,
                    CornerRadius: 0,
                    Material: null,
                    Additive: false,
                } image
        )
            return false;
        var world = image.Node.WorldMatrix;
        var area = image.Node.WorldRect;
        return world.M12 == 0
            && world.M21 == 0
            && area.Min.X <= Screen.Rect.Min.X
            && area.Min.Y <= Screen.Rect.Min.Y
            && area.Max.X >= Screen.Rect.Max.X
            && area.Max.Y >= Screen.Rect.Max.Y;
    }

    // What the cover hides is painted nowhere, which has its missing rasters made on other threads for later.
    private static void PrepareCovered(int count, in Matrix3x2 view, SKRectI viewport)
    {
        if (_nowhere.DeviceClipBounds != SKRectI.Create(viewport.Right, viewport.Bottom))
        {
            _nowhere.Dispose();
            _nowhere = new SKNoDrawCanvas(viewport.Right, viewport.Bottom);
        }
        Painter.Canvas = _nowhere;
        RasterCache.IsPreparing = true;
        try
        {
            foreach (ref readonly var item in List.Items[..count])
            {
                Painter.Begin(item.Graphic.Node.WorldMatrix * view, item.Alpha, view.M11);
                item.Graphic.Draw(Painter);
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
        finally
        {
            RasterCache.IsPreparing = false;
        }
    }

    private static void DrawItems(SKCanvas canvas, in Matrix3x2 view, int first)
    {
        var unclipped = canvas.SaveCount;
        int? clip = null;
        foreach (ref readonly var item in List.Items[first..])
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
