using SkiaSharp;

namespace Motor;

/// <summary>
/// Pixels that pictures of the screen are taken into again and again (<see cref="Renderer.CaptureInto"/>), so that a
/// picture taken often does not claim a screen's worth of memory each time. It keeps the size it was made with.
/// </summary>
public sealed class RenderTexture
{
    private SKBitmap? _pixels;

    /// <param name="format">The layout of its pixels, which <see cref="Renderer.CanCaptureIn"/> must allow.</param>
    public RenderTexture(int width, int height, PixelFormat format)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        var colorType = Renderer.ColorTypeOf(format);
        if (colorType is SKColorType.Unknown)
            throw new ArgumentOutOfRangeException(nameof(format), format, "Pictures cannot be taken in this format.");
        var alpha = colorType is SKColorType.Rgb565 ? SKAlphaType.Opaque : SKAlphaType.Premul;
        _pixels = new SKBitmap(new SKImageInfo(width, height, colorType, alpha));
        (Width, Height, Format) = (width, height, format);
    }

    public int Width { get; }

    public int Height { get; }

    public PixelFormat Format { get; }

    /// <summary>The picture last taken into it; null before the first and once released.</summary>
    public Sprite? Picture { get; private set; }

    public bool IsReleased => _pixels is null;

    internal SKBitmap Pixels => _pixels ?? throw new ObjectDisposedException(nameof(RenderTexture));

    /// <summary>Frees the pixels now; its last picture draws as nothing from then on.</summary>
    public void Release()
    {
        Picture?.Release();
        Picture = null;
        _pixels?.Dispose();
        _pixels = null;
    }

    // The picture before is only a view of the same pixels, which now show the new one.
    internal void Took(Sprite picture)
    {
        Picture?.Release();
        Picture = picture;
    }
}
