using SkiaSharp;

namespace Motor;

/// <summary>A decoded image or a capture of the screen.</summary>
internal sealed class BitmapArtwork(SKImage image, Vector2 size) : Artwork
{
    // What a released picture shows: one clear pixel.
    private static readonly SKImage Nothing = SKImage.FromPixelCopy(new SKImageInfo(1, 1), new byte[4]);

    private SKImage _image = image;

    public override Vector2 Size => size;

    public override SKImage Pixels => _image;

    public override void Paint(SKCanvas canvas) =>
        canvas.DrawImage(_image, SKRect.Create(size.X, size.Y), RasterCache.Minifying);

    /// <summary>Frees the pixels now; from then on the picture draws as nothing.</summary>
    public void Release()
    {
        if (_image == Nothing)
            return;
        _image.Dispose();
        _image = Nothing;
    }
}
