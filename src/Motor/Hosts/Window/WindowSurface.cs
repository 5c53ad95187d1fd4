using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Motor;

/// <summary>A native window and the way pixels get into it.</summary>
internal abstract unsafe class WindowSurface(SDL_Window* window) : IDisposable
{
    private SKSurface? _surface;
    private SKSizeI _surfaceSize;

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

    /// <summary>Opens a window on OpenGL, or in software where no context can be had.</summary>
    public static WindowSurface Open(string title, SKSizeI size) =>
        GlSurface.TryOpen(title, size) ?? (WindowSurface)SoftwareSurface.Open(title, size);

    public SKCanvas BeginFrame(SKSizeI size)
    {
        if (_surface is null || size != _surfaceSize)
        {
            _surface?.Dispose();
            (_surface, _surfaceSize) = (CreateSurface(size), size);
        }
        return _surface.Canvas;
    }

    public virtual void EndFrame() { }

    public abstract void Present();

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
