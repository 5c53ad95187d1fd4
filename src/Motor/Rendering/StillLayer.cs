using SkiaSharp;

namespace Motor;

/// <summary>
/// The graphics at the bottom of the frame that stay still while others above them move, as the landscape does under
/// the scenery's motion, kept as pixels of their own. An area drawn again then starts from a copy of those pixels, and
/// only the graphics above them are drawn over it.
/// </summary>
internal sealed class StillLayer
{
    private readonly SKPaint _copy = new() { BlendMode = SKBlendMode.Src };
    private SKSurface? _surface;
    private SKImage? _pixels;
    private int _lowest = int.MaxValue;

    /// <summary>The first graphic of the list that the layer holds: those below it are under an opaque cover.</summary>
    public int First { get; private set; }

    /// <summary>Where the graphics above the layer begin; 0 while there is none.</summary>
    public int End { get; private set; }

    /// <summary>Lets the pixels go, as after a frame drawn whole, in which anything may have changed.</summary>
    public void Forget()
    {
        End = 0;
        _lowest = int.MaxValue;
        _pixels?.Dispose();
        _surface?.Dispose();
        (_pixels, _surface) = (null, null);
    }

    /// <summary>
    /// Follows a frame drawn in part, which kept this many graphics at the bottom of the list unchanged: the layer
    /// stays only while that covers all it holds.
    /// </summary>
    public void Follow(int unchanged, int first)
    {
        if (End > 0 && (unchanged < End || first != First))
            End = 0;
        // Built again, it holds only what no frame since the last whole one has changed, so that it is not made anew
        // each time a graphic lower down takes its turn to move.
        _lowest = Math.Min(_lowest, unchanged);
    }

    /// <summary>
    /// Whether it is worth drawing the layer now: the graphics it would hold have stood still since the last whole
    /// frame, and the frame moves nothing but ambient motion, which will move on over them.
    /// </summary>
    public bool IsWorthMaking(int first) => End == 0 && _lowest != int.MaxValue && _lowest > first;

    /// <summary>How many graphics a layer made now would hold, from the bottom of the list.</summary>
    public int Reach => _lowest;

    /// <summary>A canvas for drawing the layer anew, cleared; <see cref="Made"/> follows.</summary>
    public SKCanvas Begin(SKRectI viewport, SKColor clear)
    {
        _pixels?.Dispose();
        _pixels = null;
        var size = new SKSizeI(viewport.Right, viewport.Bottom);
        if (_surface is null || _surface.Canvas.DeviceClipBounds.Size != size)
        {
            _surface?.Dispose();
            _surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        }
        var canvas = _surface.Canvas;
        canvas.RestoreToCount(1);
        canvas.ResetMatrix();
        canvas.Save();
        canvas.ClipRect(viewport);
        canvas.Clear(clear);
        return canvas;
    }

    /// <summary>Keeps what was drawn on the canvas of <see cref="Begin"/> as the graphics from first to end.</summary>
    public void Made(int first, int end)
    {
        _surface!.Canvas.RestoreToCount(1);
        _pixels = _surface.Snapshot();
        (First, End) = (first, end);
    }

    /// <summary>Copies the layer's pixels onto a canvas within its clip, over whatever it held there.</summary>
    public void CopyTo(SKCanvas canvas)
    {
        // Drawn whole and unscaled, the pixels are copied row by row.
        canvas.ResetMatrix();
        canvas.DrawImage(_pixels!, 0, 0, SKSamplingOptions.Default, _copy);
    }
}
