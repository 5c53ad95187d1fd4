using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Motor;

/// <summary>A window drawn by the processor.</summary>
internal sealed unsafe class SoftwareSurface(SDL_Window* window) : WindowSurface(window)
{
    private SDL_Surface* _pixels;

    public static new SoftwareSurface Open(string title, SKSizeI size)
    {
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0"u8);
        var window = CreateWindow(title, size);
        return window is null
            ? throw new DisplayException($"Cannot open a window: {SDL_GetError()}")
            : new SoftwareSurface(window);
    }

    // The window's own surface can be of any format and is replaced on resizing, so frames are drawn beside it, and
    // the pixels there stay as they were drawn.
    public override void Present()
    {
        var target = SDL_GetWindowSurface(Window);
        if (target is not null && SDL_BlitSurface(_pixels, null, target, null))
            SDL_UpdateWindowSurface(Window);
        HoldsLastFrame = true;
    }

    public override bool CanShowAreas => true;

    public override void ShowAreas(IReadOnlyList<SKRectI> areas, bool onPartCanvas) =>
        HoldsLastFrame = PartFrame.Put(Window, _pixels, areas);

    protected override SKSurface CreateSurface(SKSizeI size)
    {
        ReleaseContext();
        _pixels = SDL_CreateSurface(size.Width, size.Height, SDL_PIXELFORMAT_BGRX32);
        return SKSurface.Create(
            new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888),
            _pixels->pixels,
            _pixels->pitch
        );
    }

    protected override void ReleaseContext() => SDL_DestroySurface(_pixels);
}
