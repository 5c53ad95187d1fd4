using SkiaSharp;

namespace Motor;

/// <summary>A picture that can be painted at any size, and the rasters that have been made of it.</summary>
internal abstract class Artwork
{
    /// <summary>In design units.</summary>
    public abstract Vector2 Size { get; }

    public List<Raster> Rasters { get; } = [];

    /// <summary>The picture's own pixels, if it has any; such a picture needs no rasters.</summary>
    public virtual SKImage? Pixels => null;

    public virtual bool CanPaintOffMainThread => false;

    /// <summary>
    /// False while painting would first have to read a picture again, which a frame waits for only when no raster of it
    /// can stand in.
    /// </summary>
    public virtual bool IsReady => true;

    /// <summary>Starts reading on another thread what painting needs, and has a frame drawn once it is there.</summary>
    public virtual void GetReady() { }

    /// <summary>The part of the picture that holds any ink, in design units with y down, once a raster has shown it.</summary>
    public Rect? Inked { get; private set; }

    // A pixel more all round, for the raster's edge pixels, which ink covers only in part, and for a rough first one.
    public void NoteInk(SKRectI inked, Vector2 scale) =>
        Inked ??= new Rect(
            (inked.Left - 1) / scale.X,
            (inked.Top - 1) / scale.Y,
            (inked.Width + 2) / scale.X,
            (inked.Height + 2) / scale.Y
        );

    /// <summary>Whether a raster is being made in the background.</summary>
    public bool IsBusy { get; set; }

    /// <summary>Paints from the origin to <see cref="Size"/>, with y down.</summary>
    public abstract void Paint(SKCanvas canvas);

    /// <summary>Paints at a scale, in pixels to the unit. The image is rounded up to whole pixels.</summary>
    /// <remarks>
    /// Paints into a bitmap rather than a surface: a surface's canvas costs some two kilobytes of bookkeeping on the
    /// managed heap, and text is rasterised anew whenever it changes.
    /// </remarks>
    public SKImage Rasterize(Vector2 scale)
    {
        var pixels = Vector2.Max(Size * scale - new Vector2(0.01f), Vector2.One);
        using var bitmap = new SKBitmap(new SKImageInfo((int)MathF.Ceiling(pixels.X), (int)MathF.Ceiling(pixels.Y)));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(scale.X, scale.Y);
            Paint(canvas);
        }
        // Once immutable, the image shares the bitmap's pixels instead of copying them.
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }
}
