using SkiaSharp;

namespace Motor;

/// <summary>Draws the stage.</summary>
public static class Renderer
{
    private static readonly DrawList List = new();
    private static readonly FrameChanges Changes = new();
    private static readonly StillLayer Still = new();
    private static readonly Painter Painter = new(new SKNoDrawCanvas(0, 0));
    private static SKCanvas _nowhere = new SKNoDrawCanvas(0, 0);

    /// <summary>What shows where nothing is drawn.</summary>
    public static Color ClearColor { get; set; } = Color.Black;

    /// <summary>Whether a frame drawn now would differ from the last one.</summary>
    internal static bool NeedsFrame =>
        Stage.IsDirty || RasterCache.IsSettling || Painter.MaterialsUsed.Exists(static m => MaterialPass.IsMoving(m));

    /// <summary>Whether ambient motion alone has changed the frame, which then waits for its turn at a lower rate.</summary>
    internal static bool HasAmbientChange => Stage.HasAmbientChange;

    /// <summary>Whether <see cref="Capture"/> can take a picture with pixels of this layout.</summary>
    public static bool CanCaptureIn(PixelFormat format) => ColorTypeOf(format) is not SKColorType.Unknown;

    /// <summary>The layout of pixels in which every capture can be taken, and which it takes by default.</summary>
    public static PixelFormat CompatibleCaptureFormat =>
        SKImageInfo.PlatformColorType == SKColorType.Bgra8888 ? PixelFormat.B8G8R8A8_UNorm : PixelFormat.R8G8B8A8_UNorm;

    internal static SKColorType ColorTypeOf(PixelFormat format) =>
        format switch
        {
            PixelFormat.R8G8B8A8_UNorm => SKColorType.Rgba8888,
            PixelFormat.B8G8R8A8_UNorm => SKColorType.Bgra8888,
            PixelFormat.R16G16B16A16_SFloat => SKColorType.RgbaF16,
            PixelFormat.R5G6B5_UNormPack16 => SKColorType.Rgb565,
            _ => SKColorType.Unknown,
        };

    /// <summary>A picture of the screen as it stands, one screen large in design units.</summary>
    /// <param name="pixelsPerUnit">Its sharpness, if not the screen's own.</param>
    /// <param name="format">The layout of its pixels, which <see cref="CanCaptureIn"/> must allow.</param>
    public static Sprite Capture(float? pixelsPerUnit = null, PixelFormat? format = null)
    {
        var scale = pixelsPerUnit ?? Screen.PixelsPerUnit;
        var size = new SKSizeI(MathUtil.RoundToInt(Screen.Width * scale), MathUtil.RoundToInt(Screen.Height * scale));
        var colorType = ColorTypeOf(format ?? CompatibleCaptureFormat);
        if (colorType is SKColorType.Unknown)
            throw new ArgumentOutOfRangeException(nameof(format), format, "Pictures cannot be taken in this format.");
        var alpha = colorType is SKColorType.Rgb565 ? SKAlphaType.Opaque : SKAlphaType.Premul;
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, colorType, alpha));
        LayoutSystem.Flush();
        Draw(surface.Canvas, SKRectI.Create(size), exact: true);
        Stage.Invalidate();
        return Sprite.FromImage("capture", surface.Snapshot(), Screen.Size, isOpaque: true);
    }

    /// <summary>
    /// A picture of the screen as it stands, taken into the texture's own pixels at the texture's size, and one screen
    /// large in design units. The texture's earlier picture is let go of, as its pixels now show this one.
    /// </summary>
    public static Sprite CaptureInto(RenderTexture texture)
    {
        var pixels = texture.Pixels;
        using (var surface = SKSurface.Create(pixels.Info, pixels.GetPixels(), pixels.RowBytes))
        {
            LayoutSystem.Flush();
            Draw(surface.Canvas, SKRectI.Create(pixels.Width, pixels.Height), exact: true);
        }
        Stage.Invalidate();
        // A new image over the same pixels, so that nothing that drew the last one takes it for this one.
        var image = SKImage.FromPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes);
        var picture = Sprite.FromImage("capture", image, Screen.Size, isOpaque: true);
        texture.Took(picture);
        return picture;
    }

    /// <summary>The graphics that lie on the screen, back to front, whether or not others cover them.</summary>
    public static List<ShownGraphic> ShownGraphics()
    {
        var shown = new List<ShownGraphic>();
        List.Build(Stage.Root);
        foreach (var (graphic, alpha, clip, _, _) in List.Items)
        {
            // The layers of a group drawn as one picture show each as itself.
            if (graphic is CachedGroup group)
            {
                foreach (var member in group.Members)
                    Add(member.Graphic, alpha * group.Alpha * member.Alpha, clip);
            }
            else
                Add(graphic, alpha, clip);
        }
        return shown;

        void Add(Graphic graphic, float alpha, int clip)
        {
            var rect = graphic is Label label ? label.TextBounds : graphic.Node.Rect;
            var area = Intersect(rect.Transform(graphic.Node.WorldMatrix), Screen.Rect);
            for (var index = clip; index != DrawList.NoClip; index = List.ClipAt(index).Outer)
                area = Intersect(area, List.ClipAt(index).Mask.Node.WorldRect);
            if (area is { Width: > 0, Height: > 0 })
                shown.Add(new ShownGraphic(graphic, alpha * graphic.Alpha, area));
        }

        static Rect Intersect(Rect a, Rect b) => Rect.FromMinMax(Vector2.Max(a.Min, b.Min), Vector2.Min(a.Max, b.Max));
    }

    /// <summary>How many graphics the last listing took from the one before, as their part of the tree had not changed.</summary>
    internal static int GraphicsListedAsBefore => List.Copied;

    /// <summary>Where the last <see cref="DrawChanges"/> drew, when it drew no more than some areas.</summary>
    internal static IReadOnlyList<SKRectI> ChangedAreas => Changes.Areas;

    /// <summary>
    /// Draws only where the frame differs from the last one drawn here, if the canvas still holds that one and the
    /// change is small: often the case while ambient motion alone moves on. Otherwise the frame is drawn whole, and
    /// <see cref="ChangedAreas"/> is the whole window if the frames after it can be drawn in part again.
    /// </summary>
    /// <param name="holdsLastFrame">Whether the canvas still shows the frame drawn by the last call.</param>
    /// <param name="partCanvas">Where to draw the changed areas, if not on the canvas; it need hold nothing else.</param>
    /// <param name="margins">What fills the window around the screen, under the backdrop's mirror images.</param>
    /// <param name="drawsAmbient">
    /// Whether ambient motion is due. If not, a frame drawn in part for other changes leaves the graphics that only
    /// ambient motion changed as they are shown, where it can, and <see cref="HasAmbientChange"/> stays true.
    /// </param>
    /// <param name="partsCostTheirPixels">
    /// Whether a frame drawn in part costs only its pixels, as on the processor, so that changes other than ambient
    /// motion, as in play, may be drawn in part up to the same size.
    /// </param>
    internal static FrameDrawn DrawChanges(
        SKCanvas canvas,
        SKCanvas? partCanvas,
        SKRectI viewport,
        SKRectI window,
        bool holdsLastFrame,
        SKPaint margins,
        bool drawsAmbient = true,
        bool partsCostTheirPixels = false
    )
    {
        var whole =
            Stage.NeedsWholeFrame || RasterCache.IsSettling || Painter.MaterialsUsed.Exists(MaterialPass.IsMoving);
        List.Build(Stage.Root);
        var view = ViewOf(viewport);
        var covered = CoveredCount();
        var mirrored = window != viewport && BackdropIndex() is >= 0 and var index ? List.Items[index].Graphic : null;
        Changes.Measure(List, view);
        var found =
            !whole && Changes.TryFind(List, view, viewport, covered, mirrored, drawsAmbient, partsCostTheirPixels);
        if (!found || !holdsLastFrame)
        {
            if (window != viewport)
            {
                canvas.Save();
                canvas.ClipRect(viewport, SKClipOperation.Difference);
                canvas.DrawPaint(margins);
                canvas.Restore();
            }
            Draw(canvas, viewport, window: window, built: true);
            Changes.Remember(List, view, viewport, covered);
            Still.Forget();
            if (!found)
                return FrameDrawn.Whole;
            Changes.Areas.Clear();
            Changes.Areas.Add(window);
            return FrameDrawn.Areas;
        }

        (Stage.IsDirty, Stage.HasAmbientChange, Stage.NeedsWholeFrame) = (false, Changes.HoldsAmbient, false);
        Stage.NoteFrameDrawn();
        Changes.Remember(List, view, viewport, covered);
        if (Changes.Areas.Count == 0)
            return FrameDrawn.Nothing;
        RasterCache.BeginFrame(exact: false);
        if (covered > 0)
            PrepareCovered(covered, view, viewport);
        canvas = partCanvas ?? canvas;
        Still.Follow(Changes.Unchanged, covered);
        // Copied back on the processor, the layer would cost a graphics card more than it spares.
        if (Changes.IsAmbientOnly && Still.IsWorthMaking(covered) && canvas.Context is null)
            MakeStillLayer(covered, view, viewport);
        Painter.Canvas = canvas;
        var first = Still.End > 0 ? Still.End : covered;
        foreach (var area in Changes.Areas)
        {
            var outside = canvas.Save();
            canvas.ClipRect(area);
            if (Still.End > 0)
                Still.CopyTo(canvas);
            else
                canvas.Clear(ClearColor.ToSkia());
            DrawItems(canvas, view, first, area);
            canvas.RestoreToCount(outside);
        }
        RasterCache.EndFrame();
        return FrameDrawn.Areas;
    }

    private static void MakeStillLayer(int first, in Matrix3x2 view, SKRectI viewport)
    {
        var end = Still.Reach;
        Painter.Canvas = Still.Begin(viewport, ClearColor.ToSkia());
        DrawItems(Painter.Canvas, view, first, end: end);
        Still.Made(first, end);
    }

    /// <param name="window">The whole window, when the screen lies in it with margins, for the backdrop to fill.</param>
    /// <param name="built">Whether the list was built for this frame already.</param>
    internal static void Draw(
        SKCanvas canvas,
        SKRectI viewport,
        bool exact = false,
        SKRectI? window = null,
        bool built = false
    )
    {
        Stage.IsDirty = Stage.HasAmbientChange = Stage.NeedsWholeFrame = false;
        Stage.NoteFrameDrawn();
        if (!built)
            List.Build(Stage.Root, anew: exact);
        RasterCache.BeginFrame(exact);
        Painter.MaterialsUsed.Clear();

        var view = ViewOf(viewport);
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

    // The stage's units to the canvas's pixels, y down, the screen's middle in the viewport's.
    private static Matrix3x2 ViewOf(SKRectI viewport)
    {
        var scale = viewport.Height / Screen.Height;
        var centre = new Vector2(viewport.Left + viewport.Right, viewport.Top + viewport.Bottom) / 2;
        return Matrix3x2.CreateScale(scale, -scale) * Matrix3x2.CreateTranslation(centre);
    }

    // The backdrop, mirrored about the screen's edges as often as the window needs, so that the scene runs on at its own
    // scale and without a seam; dimmed, so that the screen still stands out.
    private static void DrawMargins(SKCanvas canvas, SKRectI viewport, SKRectI window, in Matrix3x2 view)
    {
        var items = List.Items;
        var index = BackdropIndex();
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

    // The topmost picture that the margins repeat, or -1.
    private static int BackdropIndex()
    {
        var items = List.Items;
        var index = items.Length - 1;
        while (index >= 0 && !IsWindowBackdrop(items[index]))
            index--;
        return index;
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
                    RenderMaterial: null,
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

    /// <param name="area">The only area drawn, if not the whole: graphics that lie wholly outside it are passed over.</param>
    /// <param name="end">Where to stop, if before the end of the list.</param>
    private static void DrawItems(
        SKCanvas canvas,
        in Matrix3x2 view,
        int first,
        SKRectI? area = null,
        int end = int.MaxValue
    )
    {
        var unclipped = canvas.SaveCount;
        int? clip = null;
        var items = List.Items;
        for (var index = first; index < Math.Min(end, items.Length); index++)
        {
            ref readonly var item = ref items[index];
            if (area is { } only && !Changes.Touches(index, only))
                continue;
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
