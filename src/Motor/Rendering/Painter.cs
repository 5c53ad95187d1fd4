using SkiaSharp;

namespace Motor;

/// <summary>
/// What a <see cref="Graphic"/> draws with. Coordinates are those of the graphic's node, with y up; the alpha of
/// enclosing groups and masks are applied already. Drawing sprites and simple shapes allocates nothing.
/// </summary>
public sealed partial class Painter
{
    private const float MinifyBelow = 0.6f;

    // Pixels of the raster kept around the inked part when only that is drawn: a linear filter reaches one.
    private const float InkMargin = 2;

    private readonly SKPaint _imagePaint = new();
    private readonly SKPaint _shapePaint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round };
    private readonly Stack<Matrix3x2> _saved = new();
    private Matrix3x2 _toDevice;
    private float _alpha;
    private float _pixelsPerUnit;

    internal Painter(SKCanvas canvas) => Canvas = canvas;

    /// <summary>Whether what is drawn next adds light instead of covering. Reset for every graphic.</summary>
    public bool Additive { get; set; }

    /// <summary>How the sprites drawn next are recoloured. Reset for every graphic.</summary>
    public Shading Shading { get; set; }

    /// <summary>A colour added to the sprites drawn next. Reset for every graphic.</summary>
    public Color AddedColor { get; set; }

    internal SKCanvas Canvas { get; set; }

    /// <summary>From the graphic's own space, y up, to the canvas's pixels.</summary>
    internal Matrix3x2 Device => _toDevice;

    /// <summary>The alpha that the graphic inherits.</summary>
    internal float Alpha => _alpha;

    internal float PixelsPerUnit => _pixelsPerUnit;

    internal List<Material> MaterialsUsed { get; } = [];

    /// <summary>The greater of the two scales, so that a card that turns over keeps its raster.</summary>
    private float DeviceScale =>
        Math.Max(
            new Vector2(_toDevice.M11, _toDevice.M12).Length(),
            new Vector2(_toDevice.M21, _toDevice.M22).Length()
        );

    /// <summary>Moves, turns or scales what is drawn until the matching <see cref="Pop"/>.</summary>
    public void Push(in Matrix3x2 transform)
    {
        Push();
        SetTransform(transform * _toDevice);
    }

    /// <summary>Remembers the transform and the clip for the matching <see cref="Pop"/>.</summary>
    public void Push()
    {
        _saved.Push(_toDevice);
        Canvas.Save();
    }

    public void Pop()
    {
        _toDevice = _saved.Pop();
        Canvas.Restore();
    }

    /// <summary>Stretches a whole sprite over a rectangle.</summary>
    public void DrawSprite(Sprite sprite, Rect rect, Color tint)
    {
        if (!PrepareImage(rect, tint))
            return;
        if (sprite.Artwork.Pixels is { } pixels)
        {
            var sampling = SamplingFor(rect.Width * DeviceScale / pixels.Width);
            Canvas.DrawImage(pixels, rect.ToSkia(), sampling, _imagePaint);
            return;
        }
        var stretch = rect.Size / sprite.Size;
        DrawRaster(RasterCache.Get(sprite.Artwork, stretch * DeviceScale, stretch * _pixelsPerUnit), rect);
    }

    /// <summary>
    /// Stretches the middle of a sprite and keeps its border, times <paramref name="borderScale"/>. Where the
    /// rectangle is too small for the border, all of it shrinks alike, so that round corners stay round; unless
    /// <paramref name="keepBorderAspect"/> is false, when each way shrinks only as far as it must, on its own.
    /// </summary>
    public void DrawSliced(Sprite sprite, Rect rect, Color tint, float borderScale = 1, bool keepBorderAspect = true)
    {
        var border = sprite.Border;
        // Skia's nine-patch squeezes the border of a way that lacks room for it, that way only.
        var scale = keepBorderAspect
            ? Math.Min(borderScale, Math.Min(rect.Width / border.Horizontal, rect.Height / border.Vertical))
            : borderScale;
        DrawSliced(sprite, rect, tint, new Vector2(scale));
    }

    /// <summary>
    /// Stretches the middle of a sprite and keeps its border, its sides times the x of <paramref name="borderScale"/>
    /// and its top and bottom times the y. Only a rectangle too small for that border squeezes it, each way alone.
    /// </summary>
    public void DrawSliced(Sprite sprite, Rect rect, Color tint, Vector2 borderScale)
    {
        if (!PrepareImage(rect, tint))
            return;
        var border = sprite.Border;
        var raster = RasterCache.Get(sprite.Artwork, borderScale * DeviceScale, borderScale * _pixelsPerUnit);

        var (image, density) = (raster.Image, raster.Scale);
        var (left, right) = Middle(border.Left * density.X, (sprite.Size.X - border.Right) * density.X, image.Width);
        var (top, bottom) = Middle(border.Top * density.Y, (sprite.Size.Y - border.Bottom) * density.Y, image.Height);

        // The corners are drawn one pixel to the unit, so the canvas is scaled to count in the raster's pixels.
        var unit = borderScale / density;
        var spare = new Vector2(image.Width, image.Height) - sprite.Size * density;
        var size = rect.Size / unit + spare;
        Canvas.Save();
        Canvas.Translate(rect.X, -rect.YMax);
        Canvas.Scale(unit.X, unit.Y);
        var middle = new SKRectI(left, top, right, bottom);
        Canvas.DrawImageNinePatch(image, middle, SKRect.Create(size.X, size.Y), SKFilterMode.Linear, _imagePaint);
        Canvas.Restore();

        static (int, int) Middle(float from, float to, int length)
        {
            var start = Math.Min((int)MathF.Round(from), length - 1);
            return (start, MathUtil.Clamp((int)MathF.Round(to), start + 1, length));
        }
    }

    /// <summary>Draws an artwork at its own size, on whole pixels when it is upright, which keeps text crisp.</summary>
    internal void DrawCrisp(Artwork artwork, Rect rect, float alpha)
    {
        if (!PrepareImage(rect, Color.White.WithAlpha(alpha)))
            return;
        var raster = RasterCache.Get(artwork, new(DeviceScale), new(_pixelsPerUnit));
        var scale = new Vector2(_toDevice.M11, -_toDevice.M22);
        if (_toDevice.M12 != 0 || Vector2.Distance(scale, raster.Scale) > 1e-4f)
        {
            DrawRaster(raster, rect);
            return;
        }
        var corner = Vector2.Round(Vector2.Transform(new Vector2(rect.X, rect.YMax), _toDevice));
        Canvas.ResetMatrix();
        Canvas.DrawImage(raster.Image, corner.X, corner.Y, SKSamplingOptions.Default, _imagePaint);
        SetTransform(_toDevice);
    }

    /// <summary>Draws pixels made earlier, placed by a transform from the pixels they were made in.</summary>
    /// <param name="corner">Where the picture's top left lay in the pixels it was made in.</param>
    internal void DrawPicture(SKImage picture, SKPointI corner, in Matrix3x2 fromMade, float alpha)
    {
        _imagePaint.Color = Color.White.WithAlpha(alpha).ToSkia();
        // Its edge pixels are clear, so a turn needs no antialiased edge.
        _imagePaint.IsAntialias = false;
        _imagePaint.ColorFilter = null;
        _imagePaint.BlendMode = SKBlendMode.SrcOver;
        Canvas.SetMatrix(fromMade.ToSkia());
        Canvas.DrawImage(picture, corner.X, corner.Y, RasterCache.Smooth, _imagePaint);
        SetTransform(_toDevice);
    }

    internal void DrawGlyphs(SKTextBlob glyphs, Vector2 origin, Color color) =>
        Canvas.DrawText(glyphs, origin.X, -origin.Y, ShapePaint(color));

    internal void Begin(in Matrix3x2 toDevice, float alpha, float pixelsPerUnit)
    {
        (_alpha, _pixelsPerUnit) = (alpha, pixelsPerUnit);
        (Additive, Shading, AddedColor) = (false, Shading.Normal, Color.Clear);
        _saved.Clear();
        SetTransform(toDevice);
    }

    private void SetTransform(in Matrix3x2 toDevice)
    {
        _toDevice = toDevice;
        Canvas.SetMatrix((SkiaConversions.FlipY * toDevice).ToSkia());
    }

    private bool PrepareImage(Rect rect, Color tint)
    {
        if (!(rect.Width > 0 && rect.Height > 0 && tint.A > 0 && DeviceScale > 0) || Canvas.QuickReject(rect.ToSkia()))
            return false;
        _imagePaint.Color = Color.White.WithAlpha(tint.A * _alpha).ToSkia();
        _imagePaint.IsAntialias = _toDevice.M12 != 0;
        _imagePaint.ColorFilter = ColorFilters.For(Shading, tint, AddedColor);
        _imagePaint.BlendMode = Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        return true;
    }

    private void DrawRaster(Raster raster, Rect rect)
    {
        // The image was rounded up to whole pixels; the part beyond the artwork is empty and may stick out.
        var image = raster.Image;
        var size = rect.Size * new Vector2(image.Width, image.Height) / (raster.Artwork.Size * raster.Scale);
        var sampling = SamplingFor(size.X * DeviceScale / image.Width);
        var target = SKRect.Create(rect.X, -rect.YMax, size.X, size.Y);
        // Parts of a figure are often drawn on canvases of the whole figure: only the inked part costs pixels. Its
        // edge keeps room for the filter's reach, so the result is the same.
        var inked = raster.Inked;
        raster.Artwork.NoteInk(inked, raster.Scale);
        if (sampling.Equals(RasterCache.Minifying) || inked.Width * inked.Height > image.Width * image.Height / 4 * 3)
        {
            Canvas.DrawImage(image, target, sampling, _imagePaint);
            return;
        }
        var source = SKRect.Intersect(
            SKRect.Inflate(inked, InkMargin, InkMargin),
            SKRect.Create(image.Width, image.Height)
        );
        var unit = new SKPoint(target.Width / image.Width, target.Height / image.Height);
        // Cut out within the clear pixels around the ink, a turned part needs no antialiased edge, which costs the
        // processor several times the drawing itself: the pixels along the edge are clear either way.
        if (source.Left > 0 && source.Top > 0 && source.Right < image.Width && source.Bottom < image.Height)
            _imagePaint.IsAntialias = false;
        Canvas.DrawImage(
            image,
            source,
            SKRect.Create(
                target.Left + source.Left * unit.X,
                target.Top + source.Top * unit.Y,
                source.Width * unit.X,
                source.Height * unit.Y
            ),
            sampling,
            _imagePaint
        );
    }

    private static SKSamplingOptions SamplingFor(float magnification) =>
        magnification < MinifyBelow ? RasterCache.Minifying : RasterCache.Smooth;
}
