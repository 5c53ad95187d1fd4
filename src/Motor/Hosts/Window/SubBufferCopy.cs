using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Motor;

/// <summary>
/// Shows parts of a GL window's back buffer without swapping it, so that the back buffer keeps the whole frame and
/// the next can be drawn over it in part. Offered by X11's GLX where the driver has <c>GLX_MESA_copy_sub_buffer</c>,
/// as the drivers that draw in software do.
/// </summary>
internal sealed unsafe class SubBufferCopy
{
    private const string Extension = "GLX_MESA_copy_sub_buffer";

    private readonly delegate* unmanaged<nint, nuint, int, int, int, int, void> _copy;
    private readonly nint _display;
    private readonly nuint _drawable;

    private SubBufferCopy(delegate* unmanaged<nint, nuint, int, int, int, int, void> copy, nint display, nuint drawable)
    {
        _copy = copy;
        _display = display;
        _drawable = drawable;
    }

    /// <summary>The copy for the window whose context is current, or null where it is not to be had.</summary>
    public static SubBufferCopy? TryFind(SDL_Window* window)
    {
        // On EGL, or on a window system other than X11, the frame is always swapped whole.
        if (!OperatingSystem.IsLinux() || SDL_GetCurrentVideoDriver() != "x11" || SDL_EGL_GetCurrentDisplay() != 0)
            return null;
        var currentDisplay = (delegate* unmanaged<nint>)Function("glXGetCurrentDisplay");
        var currentDrawable = (delegate* unmanaged<nuint>)Function("glXGetCurrentDrawable");
        var extensions = (delegate* unmanaged<nint, int, byte*>)Function("glXQueryExtensionsString");
        var copy = (delegate* unmanaged<nint, nuint, int, int, int, int, void>)Function("glXCopySubBufferMESA");
        if (currentDisplay is null || currentDrawable is null || extensions is null || copy is null)
            return null;
        var (display, drawable) = (currentDisplay(), currentDrawable());
        if (display == 0 || drawable == 0)
            return null;
        var screen = (int)SDL_GetNumberProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_X11_SCREEN_NUMBER, 0);
        var names = Marshal.PtrToStringUTF8((nint)extensions(display, screen)) ?? "";
        // GLX hands out an address for any name, so only the list says whether the copy is there.
        return names.Split(' ').Contains(Extension) ? new SubBufferCopy(copy, display, drawable) : null;
    }

    /// <summary>Shows these areas of the back buffer, in the canvas's pixels (y down) of a frame this high.</summary>
    public void Show(IReadOnlyList<SKRectI> areas, int height)
    {
        for (var i = 0; i < areas.Count; i++)
        {
            // GL counts rows from the bottom.
            var area = areas[i];
            _copy(_display, _drawable, area.Left, height - area.Bottom, area.Width, area.Height);
        }
    }

    private static void* Function(string name) => (void*)SDL_GL_GetProcAddress(name);
}
