using System.Runtime.InteropServices;
using SkiaSharp;

namespace Motor;

/// <summary>
/// Draws a recorded frame into pixels on several threads at once, each into a band of the rows of its own. Skia on the
/// processor draws with one thread; a frame recorded first and then played back this way takes a fraction of the
/// time, as the recording is quick and each band passes over the drawing commands that do not touch it.
/// </summary>
internal sealed unsafe partial class BandedPlayback : IDisposable
{
    private readonly SKSurface[] _bands;
    private readonly SKCanvas[] _canvases;
    private readonly int[] _tops;
    private readonly Thread[] _workers;
    private readonly ManualResetEventSlim[] _go;
    private readonly CountdownEvent _done;
    private nint _picture;
    private SKRectI _dirty;
    private volatile bool _isEnding;

    /// <param name="pixels">The first pixel of the first row, in Skia's BGRA order.</param>
    /// <param name="bands">How many threads draw, the caller's own among them.</param>
    public BandedPlayback(SKSizeI size, nint pixels, int rowBytes, SKAlphaType alpha, int bands)
    {
        bands = Math.Clamp(bands, 1, Math.Max(1, size.Height));
        _bands = new SKSurface[bands];
        _tops = new int[bands];
        _canvases = new SKCanvas[bands];
        for (var band = 0; band < bands; band++)
        {
            // Each band draws on the whole frame, clipped to its rows, so that every pixel lies where it would.
            var (top, bottom) = (size.Height * band / bands, size.Height * (band + 1) / bands);
            _tops[band] = top;
            _bands[band] = SKSurface.Create(
                new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, alpha),
                pixels,
                rowBytes
            );
            _canvases[band] = _bands[band].Canvas;
            _canvases[band].ClipRect(SKRect.Create(0, top, size.Width, bottom - top));
        }
        _go = new ManualResetEventSlim[bands - 1];
        _workers = new Thread[bands - 1];
        _done = new CountdownEvent(1);
        for (var worker = 0; worker < _workers.Length; worker++)
        {
            _go[worker] = new ManualResetEventSlim(false, spinCount: 0);
            var band = worker + 1;
            // Small stacks: a band's work is all in native code.
            _workers[worker] = new Thread(() => Work(band), 256 << 10) { IsBackground = true, Name = $"Band {band}" };
            _workers[worker].Start();
        }
    }

    public int Bands => _bands.Length;

    /// <summary>
    /// Ends the recording and draws it over what the pixels hold, within this part of them, and returns once it is
    /// drawn. The picture is handled by its native handle alone, as a wrapper of it would be garbage in every frame.
    /// </summary>
    public void Play(SKPictureRecorder recorder, SKRectI dirty)
    {
        var picture = EndRecording(recorder.Handle);
        try
        {
            Play(picture, dirty);
        }
        finally
        {
            UnrefPicture(picture);
        }
    }

    /// <summary>Ends the recording and lets it go undrawn.</summary>
    public static void Discard(SKPictureRecorder recorder) => UnrefPicture(EndRecording(recorder.Handle));

    private void Play(nint picture, SKRectI dirty)
    {
        (_picture, _dirty) = (picture, dirty);
        var busy = 0;
        for (var band = 1; band < _bands.Length; band++)
            busy += Touches(band) ? 1 : 0;
        _done.Reset(Math.Max(busy, 1));
        if (busy == 0)
            _done.Signal();
        for (var band = 1; band < _bands.Length; band++)
        {
            if (Touches(band))
                _go[band - 1].Set();
        }
        if (Touches(0))
            Draw(0);
        _done.Wait();
        _picture = 0;
    }

    private bool Touches(int band)
    {
        var bottom = band + 1 < _tops.Length ? _tops[band + 1] : int.MaxValue;
        return _dirty.Top < bottom && _dirty.Bottom > _tops[band];
    }

    private void Work(int band)
    {
        var go = _go[band - 1];
        while (true)
        {
            go.Wait();
            go.Reset();
            if (_isEnding)
                return;
            try
            {
                Draw(band);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
            finally
            {
                _done.Signal();
            }
        }
    }

    private void Draw(int band)
    {
        DrawPicture(_canvases[band].Handle, _picture, null, 0);
        _bands[band].Flush();
    }

    public void Dispose()
    {
        _isEnding = true;
        foreach (var go in _go)
            go.Set();
        foreach (var worker in _workers)
            worker.Join();
        foreach (var go in _go)
            go.Dispose();
        _done.Dispose();
        foreach (var band in _bands)
            band.Dispose();
    }

    [LibraryImport("libSkiaSharp", EntryPoint = "sk_picture_recorder_end_recording")]
    private static partial nint EndRecording(nint recorder);

    [LibraryImport("libSkiaSharp", EntryPoint = "sk_canvas_draw_picture")]
    private static partial void DrawPicture(nint canvas, nint picture, SKMatrix* matrix, nint paint);

    [LibraryImport("libSkiaSharp", EntryPoint = "sk_picture_unref")]
    private static partial void UnrefPicture(nint picture);
}
