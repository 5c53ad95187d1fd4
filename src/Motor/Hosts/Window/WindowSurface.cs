using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Motor;

/// <summary>A native window and the way pixels get into it.</summary>
internal abstract unsafe class WindowSurface(SDL_Window* window) : IDisposable
{
    private SKSurface? _surface;
    private SKSizeI _surfaceSize;

    protected SKSizeI SurfaceSize => _surfaceSize;

    public SDL_Window* Window => window;

    public SKSizeI PixelSize
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return new SKSizeI(Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    /// <summary>Opens a window on OpenGL, or in software where no context can be had or its driver is in software.</summary>
    public static WindowSurface Open(string title, SKSizeI size, WindowDrawing drawing)
    {
        if (drawing == WindowDrawing.Auto && DriverProbe.FindRenderer() is { } renderer)
        {
            if (DriverProbe.IsSoftwareRenderer(renderer))
            {
                Log.Info($"OpenGL here is drawn in software ({renderer}), so the processor draws every frame itself.");
                drawing = WindowDrawing.Processor;
            }
        }
        if (drawing == WindowDrawing.Processor)
            return SoftwareSurface.Open(title, size);
        return GlSurface.TryOpen(title, size) ?? (WindowSurface)SoftwareSurface.Open(title, size);
    }

    /// <param name="isBusy">Whether more than slow ambient motion changed, so that the frame may be large.</param>
    public SKCanvas BeginFrame(SKSizeI size, bool isBusy = false)
    {
        if (_surface is null || size != _surfaceSize || IsStale)
        {
            _surface?.Dispose();
            (_surface, _surfaceSize) = (CreateSurface(size), size);
            HoldsLastFrame = false;
        }
        return CanvasOf(_surface, isBusy);
    }

    /// <summary>Where the frame is drawn: the surface's own canvas, unless the surface draws by another way.</summary>
    protected virtual SKCanvas CanvasOf(SKSurface surface, bool isBusy) => surface.Canvas;

    /// <summary>Finishes drawing the frame.</summary>
    /// <param name="areas">The only areas drawn, if not the whole frame.</param>
    public virtual void EndFrame(IReadOnlyList<SKRectI>? areas = null) { }

    /// <summary>Whether the pixels that the canvas draws into are no longer the window's.</summary>
    protected virtual bool IsStale => false;

    /// <summary>Shows the whole frame drawn.</summary>
    public abstract void Present();

    /// <summary>Waits for the display's refresh when showing a frame, where the surface can; by default it does.</summary>
    public virtual bool VerticalSync
    {
        get => true;
        set { }
    }

    /// <summary>Whether the canvas still holds the frame last shown, so that the next may be drawn over it in part.</summary>
    public bool HoldsLastFrame { get; protected set; }

    /// <summary>Whether <see cref="ShowAreas"/> shows only those areas; if not, it shows the whole frame.</summary>
    public virtual bool CanShowAreas => false;

    /// <summary>
    /// Where a frame drawn in part is drawn instead of the window's own canvas, if anywhere: on a driver in software,
    /// Skia on the processor draws the few changed areas faster than the driver does, which then copies them in.
    /// </summary>
    public virtual SKCanvas? PartCanvas => null;

    /// <summary>Shows only these areas of the frame drawn, in the canvas's pixels.</summary>
    /// <param name="onPartCanvas">Whether they were drawn on <see cref="PartCanvas"/>.</param>
    public virtual void ShowAreas(IReadOnlyList<SKRectI> areas, bool onPartCanvas) => Present();

    public void Dispose()
    {
        _surface?.Dispose();
        ReleaseContext();
        SDL_DestroyWindow(window);
    }

    protected static SDL_Window* CreateWindow(string title, SKSizeI size, SDL_WindowFlags flags = 0) =>
        SDL_CreateWindow(
            title,
            size.Width,
            size.Height,
            flags
                | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
                | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
                | SDL_WindowFlags.SDL_WINDOW_HIDDEN
        );

    protected abstract SKSurface CreateSurface(SKSizeI size);

    protected abstract void ReleaseContext();
}
