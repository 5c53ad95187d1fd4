namespace Vantorra;

/// <summary>Screen facts in interface coordinates: design units from the top-left corner, y down.</summary>
public static class VtScreenUtil
{
    public static Rect SafeAreaUI =>
        FlipSafeAreaRectV(new Rect(Screen.SafeArea.Min - Screen.Rect.Min, Screen.SafeArea.Size));

    /// <summary>Turns a rectangle measured from the bottom edge into one measured from the top, and back.</summary>
    public static Rect FlipSafeAreaRectV(Rect rect) => rect with { Y = Screen.Height - rect.YMax };

    /// <summary>The size in pixels; the game's viewport is the only display.</summary>
    public static (int Width, int Height) GetDisplayResolution(int index) =>
        index == 0 ? (Screen.PixelWidth, Screen.PixelHeight) : (0, 0);
}
