/*
 * Fits the largest area of the screen's proportions into the window, centred, and maps points
 * between window pixels and the stage, whose origin is the area's centre with y up.
 */
using SkiaSharp;

namespace Motor;

/// <summary>Where the portrait screen lies in a window of any shape, in pixels.</summary>
internal readonly record struct Viewport(SKSizeI Window, SKRectI Area)
{
    public bool HasMargins => Area.Size != Window;

    public static Viewport Within(SKSizeI window)
    {
        // On a 9:16 screen a 1080 by 1080 window gives height 1080, width 607 and a left edge of
        // 236.
        var height = Math.Min(window.Height, (int)MathF.Round(window.Width * Screen.Height / Screen.Width));
        var width = Math.Max(1, (int)(height * Screen.Width / Screen.Height));
        return new Viewport(
            window,
            SKRectI.Create((window.Width - width) / 2, (window.Height - height) / 2, width, height)
        );
    }

    public Vector2 ToStage(Vector2 pixel) => (pixel - Centre) * Scale;

    public Vector2 ToPixels(Vector2 point) => point / Scale + Centre;

    private Vector2 Centre => new Vector2(Area.Left + Area.Right, Area.Top + Area.Bottom) / 2;

    private Vector2 Scale => new Vector2(1, -1) * Screen.Height / Area.Height;
}
