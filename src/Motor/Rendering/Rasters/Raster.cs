using SkiaSharp;

namespace Motor;

/// <summary>An artwork's pixels at one scale, in pixels to the unit.</summary>
internal sealed class Raster(Artwork artwork, SKImage image, Vector2 scale)
{
    public Artwork Artwork => artwork;
    public SKImage Image => image;
    public Vector2 Scale => scale;
    public long Bytes { get; } = 4L * image.Width * image.Height;
    public long LastUsed { get; set; }

    /// <summary>The part of the image that holds any ink, in its pixels: all around it, the pixels are clear.</summary>
    public SKRectI Inked => field.IsEmpty ? field = FindInk(image) : field;

    // A clear pixel of a premultiplied image is all zeros.
    private static SKRectI FindInk(SKImage image)
    {
        var whole = SKRectI.Create(image.Width, image.Height);
        using var pixmap = image.PeekPixels();
        if (pixmap is null || pixmap.BytesPerPixel != sizeof(uint) || pixmap.AlphaType != SKAlphaType.Premul)
            return whole;
        var all = pixmap.GetPixelSpan<uint>();
        var stride = pixmap.RowBytes / sizeof(uint);
        var (left, top, right, bottom) = (image.Width, -1, 0, 0);
        for (var y = 0; y < image.Height; y++)
        {
            var row = all.Slice(y * stride, image.Width);
            var first = row.IndexOfAnyExcept(0u);
            if (first < 0)
                continue;
            (top, bottom) = (top < 0 ? y : top, y + 1);
            left = Math.Min(left, first);
            right = Math.Max(right, row.LastIndexOfAnyExcept(0u) + 1);
        }
        // Wholly clear, it is drawn as it is: nothing shows either way.
        return top < 0 ? whole : new SKRectI(left, top, right, bottom);
    }
}
