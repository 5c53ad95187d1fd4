using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Motor;

/// <summary>A window drawn by the processor.</summary>
internal sealed unsafe class SoftwareSurface(SDL_Window* window) : WindowSurface(window)
{
    // The window's own surface, where frames are drawn when its pixels are laid out as Skia's are.
    private SDL_Surface* _target;

    // Otherwise frames are drawn here and copied into it.
    private SDL_Surface* _pixels;

    // A busy frame is recorded, and then drawn by several threads at once.
    private readonly SKPictureRecorder _recorder = new();
    private BandedPlayback? _playback;
    private bool _isRecording;

    public static SoftwareSurface Open(string title, SKSizeI size)
    {
        // Drawn through a renderer of SDL's own, the window's surface would load the graphics driver after all.
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0"u8);
        var window = CreateWindow(title, size);
        Device.GraphicsDeviceType = "Software";
        return window is null
            ? throw new DisplayException($"Cannot open a window: {SDL_GetError()}")
            : new SoftwareSurface(window);
    }

    /// <summary>Whether frames are drawn straight into the window's surface, rather than beside it and copied.</summary>
    public bool DrawsInPlace => _target is not null;

    // The window's surface is replaced when the window is resized, and its pixels with it.
    protected override bool IsStale => _target is not null && SDL_GetWindowSurface(Window) != _target;

    public override void Present()
    {
        if (_target is not null)
            HoldsLastFrame = SDL_UpdateWindowSurface(Window);
        else
        {
            var target = SDL_GetWindowSurface(Window);
            if (target is not null && SDL_BlitSurface(_pixels, null, target, null))
                SDL_UpdateWindowSurface(Window);
            HoldsLastFrame = true;
        }
    }

    public override bool CanShowAreas => true;

    protected override SKCanvas CanvasOf(SKSurface surface, bool isBusy)
    {
        DiscardRecording();
        if (!isBusy || _playback is null)
            return surface.Canvas;
        _isRecording = true;
        return _recorder.BeginRecording(SKRect.Create(SurfaceSize.Width, SurfaceSize.Height));
    }

    public override void EndFrame(IReadOnlyList<SKRectI>? areas = null)
    {
        if (!_isRecording || _playback is null)
            return;
        _isRecording = false;
        var dirty = SKRectI.Create(SurfaceSize);
        if (areas is not null)
        {
            dirty = SKRectI.Empty;
            for (var i = 0; i < areas.Count; i++)
                dirty = dirty.IsEmpty ? areas[i] : SKRectI.Union(dirty, areas[i]);
        }
        _playback.Play(_recorder, dirty);
    }

    private void DiscardRecording()
    {
        if (_isRecording)
            BandedPlayback.Discard(_recorder);
        _isRecording = false;
    }

    public override void ShowAreas(IReadOnlyList<SKRectI> areas, bool onPartCanvas) =>
        HoldsLastFrame = _target is not null ? PartFrame.Update(Window, areas) : PartFrame.Put(Window, _pixels, areas);

    protected override SKSurface CreateSurface(SKSizeI size)
    {
        ReleaseContext();
        var target = SDL_GetWindowSurface(Window);
        if (target is not null && target->w == size.Width && target->h == size.Height && SuitsSkia(target->format))
        {
            _target = target;
            _playback = MakePlayback(size, (nint)target->pixels, target->pitch, SKAlphaType.Opaque);
            return SKSurface.Create(
                new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Opaque),
                target->pixels,
                target->pitch
            );
        }
        // The window's surface can be of another format, so frames are drawn beside it, and the pixels there stay as
        // they were drawn.
        _pixels = SDL_CreateSurface(size.Width, size.Height, SDL_PIXELFORMAT_BGRX32);
        _playback = MakePlayback(size, (nint)_pixels->pixels, _pixels->pitch, SKAlphaType.Premul);
        return SKSurface.Create(
            new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888),
            _pixels->pixels,
            _pixels->pitch
        );
    }

    private static BandedPlayback? MakePlayback(SKSizeI size, nint pixels, int rowBytes, SKAlphaType alpha)
    {
        var bands = DrawingThreads;
        return bands > 1 ? new BandedPlayback(size, pixels, rowBytes, alpha, bands) : null;
    }

    private static readonly int DrawingThreads = int.TryParse(
        Environment.GetEnvironmentVariable("MOTOR_DRAWING_THREADS"),
        out var threads
    )
        ? threads
        : Math.Min(4, Environment.ProcessorCount);

    // Blue, green, red and a fourth byte in memory, as Skia's BGRA is on a little-endian processor.
    private static bool SuitsSkia(SDL_PixelFormat format) =>
        BitConverter.IsLittleEndian
        && format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;

    protected override void ReleaseContext()
    {
        DiscardRecording();
        _playback?.Dispose();
        _playback = null;
        _target = null;
        if (_pixels is not null)
            SDL_DestroySurface(_pixels);
        _pixels = null;
    }
}
