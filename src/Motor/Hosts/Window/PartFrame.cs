using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Motor;

/// <summary>
/// A frame's pixels kept on the processor, of which areas are drawn and handed to the window through SDL's window
/// surface. A change to a few areas then costs their pixels alone, without the graphics driver.
/// </summary>
internal sealed unsafe class PartFrame : IDisposable
{
    private readonly SDL_Surface* _pixels;
    private readonly SKSurface _surface;

    public PartFrame(SKSizeI size)
    {
        _pixels = SDL_CreateSurface(size.Width, size.Height, SDL_PIXELFORMAT_BGRX32);
        _surface = SKSurface.Create(
            new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888),
            _pixels->pixels,
            _pixels->pitch
        );
    }

    public SKCanvas Canvas => _surface.Canvas;

    /// <summary>Puts these areas into the window; false if it has no surface to take them.</summary>
    public bool Show(SDL_Window* window, IReadOnlyList<SKRectI> areas) => Put(window, _pixels, areas);

    /// <summary>Copies areas of the pixels into the window's surface and has the window show those alone.</summary>
    public static bool Put(SDL_Window* window, SDL_Surface* pixels, IReadOnlyList<SKRectI> areas)
    {
        var target = SDL_GetWindowSurface(window);
        if (target is null)
            return false;
        Span<SDL_Rect> rects = stackalloc SDL_Rect[areas.Count];
        for (var i = 0; i < areas.Count; i++)
        {
            var area = rects[i] = ToSdl(areas[i]);
            SDL_BlitSurface(pixels, &area, target, &area);
        }
        fixed (SDL_Rect* first = rects)
            return SDL_UpdateWindowSurfaceRects(window, first, rects.Length);
    }

    /// <summary>Has the window show these areas of its surface, drawn there already.</summary>
    public static bool Update(SDL_Window* window, IReadOnlyList<SKRectI> areas)
    {
        Span<SDL_Rect> rects = stackalloc SDL_Rect[areas.Count];
        for (var i = 0; i < areas.Count; i++)
            rects[i] = ToSdl(areas[i]);
        fixed (SDL_Rect* first = rects)
            return SDL_UpdateWindowSurfaceRects(window, first, rects.Length);
    }

    private static SDL_Rect ToSdl(SKRectI area) =>
        new()
        {
            x = area.Left,
            y = area.Top,
            w = area.Width,
            h = area.Height,
        };

    public void Dispose()
    {
        _surface.Dispose();
        SDL_DestroySurface(_pixels);
    }
}
