using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Motor;

/// <summary>A window drawn by the graphics card.</summary>
internal sealed unsafe class GlSurface(
    SDL_Window* window,
    SDL_GLContextState* gl,
    GRContext skia,
    SubBufferCopy? copy,
    bool drawsInSoftware
) : WindowSurface(window)
{
    private const int StencilBits = 8;
    private const uint Rgba8 = 0x8058;

    public static GlSurface? TryOpen(string title, SKSizeI size)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        var window = CreateWindow(title, size, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (window is null)
            return null;

        var gl = SDL_GL_CreateContext(window);
        if (gl is not null && CreateSkiaContext() is { } skia)
        {
            SDL_GL_SetSwapInterval(1);
            var copy = SubBufferCopy.TryFind(window);
            // A driver in software shows its frames by handing their pixels to the window system, as SDL's own window
            // surface does, so the two can take turns on one window.
            var inSoftware = copy is not null && IsSoftware();
            // Drawn through a renderer of SDL's own, the window surface would take over the context.
            if (inSoftware)
                SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0"u8);
            Log.Info(
                inSoftware ? "OpenGL runs in software; frames that change in part are drawn by the processor."
                : copy is not null ? "Frames that change in part are shown by copying those parts alone."
                : "Each frame is shown whole."
            );
            return new GlSurface(window, gl, skia, copy, inSoftware);
        }
        if (gl is not null)
            SDL_GL_DestroyContext(gl);
        SDL_DestroyWindow(window);
        return null;
    }

    // Textures that no drawn frame has used for this long are let go. Skia's cache otherwise fills to its limit and stays
    // full, and with a graphics driver in software that is memory of this process. A drawn frame uses all that is on
    // the stage, covered or not, and a still screen draws no frames and so purges nothing: what goes is what was left.
    private const long IdleTextureMilliseconds = 2000;
    private const long MillisecondsBetweenPurges = 1000;

    // A driver in software frees a texture's pixels into the C heap, which keeps them until it is trimmed.
    private const long BytesWorthReturning = 4 << 20;

    private long _lastPurge;
    private PartFrame? _part;
    private bool _windowRefusedParts;

    public override void EndFrame(IReadOnlyList<SKRectI>? areas = null)
    {
        skia.Flush();
        if (Environment.TickCount64 - _lastPurge < MillisecondsBetweenPurges)
            return;
        skia.GetResourceCacheUsage(out _, out var before);
        skia.PurgeUnusedResources(IdleTextureMilliseconds);
        skia.GetResourceCacheUsage(out _, out var after);
        if (before - after >= BytesWorthReturning)
            NativeHeap.ReturnFreePages();
        _lastPurge = Environment.TickCount64;
    }

    // After a swap the back buffer holds whatever the driver leaves there, but the window holds the frame.
    private bool _verticalSync = true;

    /// <summary>The swap interval: 1 waits for the display's refresh, 0 shows at once.</summary>
    public override bool VerticalSync
    {
        get => _verticalSync;
        set
        {
            if (value != _verticalSync && SDL_GL_SetSwapInterval(value ? 1 : 0))
                _verticalSync = value;
        }
    }

    public override void Present()
    {
        SDL_GL_SwapWindow(Window);
        HoldsLastFrame = drawsInSoftware;
    }

    public override bool CanShowAreas => copy is not null;

    public override SKCanvas? PartCanvas =>
        drawsInSoftware && !_windowRefusedParts ? (_part ??= new PartFrame(SurfaceSize)).Canvas : null;

    public override void ShowAreas(IReadOnlyList<SKRectI> areas, bool onPartCanvas)
    {
        if (onPartCanvas && _part is not null)
        {
            HoldsLastFrame = _part.Show(Window, areas);
            // A window that takes no surface of SDL's own is shown through the driver from now on.
            if (!HoldsLastFrame)
            {
                Log.Warning($"The window takes no pixels but the driver's: {SDL_GetError()}");
                _windowRefusedParts = true;
            }
        }
        else if (copy is not null)
        {
            // Copied rather than swapped, the back buffer keeps the frame for the next to be drawn over.
            copy.Show(areas, SurfaceSize.Height);
            HoldsLastFrame = true;
        }
        else
            Present();
    }

    protected override SKSurface CreateSurface(SKSizeI size)
    {
        _part?.Dispose();
        _part = null;
        // Room for every raster, and half as much again for glyphs and layers.
        skia.SetResourceCacheLimit(RasterCache.BudgetBytes * 3 / 2);
        using var target = new GRBackendRenderTarget(
            size.Width,
            size.Height,
            0,
            StencilBits,
            new GRGlFramebufferInfo(0, Rgba8)
        );
        return SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }

    protected override void ReleaseContext()
    {
        _part?.Dispose();
        skia.AbandonContext(releaseResources: true);
        skia.Dispose();
        SDL_GL_DestroyContext(gl);
    }

    private static bool IsSoftware() =>
        DriverProbe.CurrentRenderer() is { } renderer && DriverProbe.IsSoftwareRenderer(renderer);

    // GLX answers every name with some address, and Skia would call the EGL ones.
    private static GRContext? CreateSkiaContext() =>
        GRGlInterface.Create(name => name.StartsWith("egl") ? 0 : SDL_GL_GetProcAddress(name)) is { } functions
            ? GRContext.CreateGl(functions)
            : null;
}
