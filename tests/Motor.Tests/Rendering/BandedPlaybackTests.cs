/*
 * Checks that a recorded scene played through BandedPlayback gives the same pixels as the scene
 * drawn straight onto a canvas. Each test first fills its bitmaps with a flat colour, so that
 * untouched pixels can be told apart. Play then draws the scene both ways, into _banded and
 * _direct, and AssertSamePixels compares the two. The last test calls the playback itself, to
 * check recordings that must leave no mark.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Motor.Tests;

public sealed class BandedPlaybackTests : IDisposable
{
    private static readonly SKSizeI Size = new(120, 200);
    private readonly SKPictureRecorder _recorder = new();
    /// <summary>
    /// The playback writes to this bitmap's memory through a bare pointer, so the bitmap must
    /// outlive it; each test disposes its playback before Dispose runs. Four bytes a pixel also let
    /// the comparison read a pixel as one uint.
    /// </summary>
    private readonly SKBitmap _banded = new(new SKImageInfo(Size.Width, Size.Height, SKColorType.Bgra8888));
    private readonly SKBitmap _direct = new(new SKImageInfo(Size.Width, Size.Height, SKColorType.Bgra8888));
    private readonly SKImage _picture = MakePicture();

    public void Dispose()
    {
        _recorder.Dispose();
        _banded.Dispose();
        _direct.Dispose();
        _picture.Dispose();
    }

    // What crosses the bands' edges: a dithered gradient, a scaled picture, text and, tilted, a curve and a turned picture.
    private void DrawScene(SKCanvas canvas, SKRectI? area, bool tilted)
    {
        // The clip goes into the recording as well as the direct drawing, so both leave the pixels
        // outside the area alone.
        if (area is { } only)
            canvas.ClipRect(only);
        using var gradient = new SKPaint
        {
            IsDither = true,
            Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, 0),
                new SKPoint(0, Size.Height),
                [new SKColor(0x24, 0x1b, 0x45), new SKColor(0x16, 0x11, 0x29)],
                SKShaderTileMode.Clamp
            ),
        };
        canvas.DrawPaint(gradient);
        using var ink = new SKPaint { IsAntialias = true, Color = new SKColor(0xff, 0xe6, 0x80, 0xc0) };
        canvas.DrawRect(SKRect.Create(10, 40, 100, 60), ink);
        canvas.Save();
        if (tilted)
        {
            canvas.DrawCircle(60, 97, 41.3f, ink);
            canvas.RotateDegrees(17, 60, 100);
        }
        // The fractional position and linear filter blend neighbouring pixels, so a band that
        // sampled from a shifted origin would show.
        canvas.DrawImage(_picture, SKRect.Create(13.5f, 30.25f, 90, 140), new SKSamplingOptions(SKFilterMode.Linear));
        canvas.Restore();
        using var font = new SKFont(SKTypeface.Default, 23);
        canvas.DrawText("Level 5", 9, 104, SKTextAlign.Left, font, ink);
    }

    private static SKImage MakePicture()
    {
        using var bitmap = new SKBitmap(new SKImageInfo(16, 16));
        for (var y = 0; y < 16; y++)
        for (var x = 0; x < 16; x++)
            bitmap.SetPixel(x, y, new SKColor((byte)(x * 16), (byte)(y * 16), 0x80, (byte)(0x40 + x * 8)));
        return SKImage.FromBitmap(bitmap);
    }

    private void Fill(SKBitmap bitmap, SKColor color)
    {
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(color);
    }

    private void Play(int bands, SKRectI? area, bool tilted = false)
    {
        // The playback covers the full size even when an area is given; the area only limits what
        // is played.
        using var playback = new BandedPlayback(Size, _banded.GetPixels(), _banded.RowBytes, SKAlphaType.Premul, bands);
        DrawScene(_recorder.BeginRecording(SKRect.Create(Size.Width, Size.Height)), area, tilted);
        playback.Play(_recorder, area ?? SKRectI.Create(Size));
        using var canvas = new SKCanvas(_direct);
        DrawScene(canvas, area, tilted);
    }

    /// <summary>
    /// Compares all channels at once, so a single level of difference counts as a pixel off. By
    /// default none may differ; a share of 0.01 allows 240 of the 24,000 pixels.
    /// </summary>
    private void AssertSamePixels(double mostShareOff = 0)
    {
        var banded = MemoryMarshal.Cast<byte, uint>(_banded.GetPixelSpan());
        var direct = MemoryMarshal.Cast<byte, uint>(_direct.GetPixelSpan());
        var off = 0;
        for (var i = 0; i < banded.Length; i++)
        {
            if (banded[i] == direct[i])
                continue;
            off++;
        }
        Assert.True(off <= mostShareOff * banded.Length, $"{off} pixels differ from the frame drawn whole.");
    }

    /// <summary>
    /// Neither 7 nor 64 divides the width of 120 or the height of 200, so these bands cannot all be
    /// equal in size. The scene's gradient covers everything, so a gap between bands would stay
    /// magenta.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(7)]
    [InlineData(64)]
    public void A_frame_played_in_bands_is_the_frame_drawn_whole(int bands)
    {
        Fill(_banded, SKColors.Magenta);
        Fill(_direct, SKColors.Magenta);

        Play(bands, area: null);

        AssertSamePixels();
    }

    // A slanted edge that crosses a band's edge is cut there, and the piece is stepped from its new end: along it, a
    // pixel here and there comes out on the other side. Nothing else differs.
    [Fact]
    public void Slanted_edges_across_the_bands_differ_only_by_a_pixel_here_and_there()
    {
        Fill(_banded, SKColors.Magenta);
        Fill(_direct, SKColors.Magenta);

        Play(bands: 7, area: null, tilted: true);

        AssertSamePixels(mostShareOff: 0.01);
    }

    [Fact]
    public void Only_the_bands_that_an_area_touches_are_drawn_and_the_rest_keep_the_last_frame()
    {
        Fill(_banded, SKColors.Teal);
        Fill(_direct, SKColors.Teal);

        Play(bands: 4, area: new SKRectI(30, 60, 90, 130));

        // Equal bitmaps alone would not show that anything was drawn, so one pixel outside the
        // area and one inside are checked against the fill.
        AssertSamePixels();
        Assert.Equal(SKColors.Teal, _banded.GetPixel(5, 5));
        Assert.NotEqual(SKColors.Teal, _banded.GetPixel(60, 97));
    }

    [Fact]
    public void Nothing_is_drawn_for_an_empty_area_and_the_recording_is_let_go()
    {
        Fill(_banded, SKColors.Teal);
        using var playback = new BandedPlayback(Size, _banded.GetPixels(), _banded.RowBytes, SKAlphaType.Premul, 4);

        DrawScene(_recorder.BeginRecording(SKRect.Create(Size.Width, Size.Height)), area: null, tilted: false);
        // The same recorder is used again after this, so an empty area must still end the
        // recording. Discard then drops the second one, and a pixel the scene would have covered
        // is still teal.
        playback.Play(_recorder, SKRectI.Empty);
        DrawScene(_recorder.BeginRecording(SKRect.Create(Size.Width, Size.Height)), area: null, tilted: false);
        BandedPlayback.Discard(_recorder);

        Assert.Equal(SKColors.Teal, _banded.GetPixel(60, 97));
    }
}
