using SkiaSharp;

namespace Motor;

/// <summary>A decoded image or a capture of the screen.</summary>
internal sealed class BitmapArtwork(SKImage image, Vector2 size) : Artwork
{
    public override Vector2 Size => size;

    public override SKImage Pixels => image;

    public override void Paint(SKCanvas canvas) =>
        canvas.DrawImage(image, SKRect.Create(size.X, size.Y), RasterCache.Minifying);
}
