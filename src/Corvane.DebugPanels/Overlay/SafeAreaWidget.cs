/*
 * Fits this element over the safe area by writing its absolute style in percent of the screen.
 * Apply does the work; it runs on waking, when the element's geometry or the screen changes, and
 * when SetSafeArea gives or clears a custom rectangle. That rectangle takes precedence over the
 * one computed from the screen's margins.
 */
using Corvane.DebugPanels.Kit;
using Motor;

namespace Corvane.DebugPanels;

/// <summary>Confines the overlay to the screen's safe area, whatever the size of the window.</summary>
public sealed class SafeAreaWidget : DebugElement
{
    private Rect? _customSafeArea;

    public SafeAreaWidget()
        : base("SafeArea")
    {
        GeometryChanged += Apply;
        // The event keeps a reference to this widget until OnDestroy takes the handler off.
        Screen.Changed += Apply;
    }

    /// <summary>In pixels, origin at the bottom left; null follows the screen.</summary>
    public void SetSafeArea(Rect? safeArea)
    {
        _customSafeArea = safeArea;
        Apply();
    }

    protected override void OnAwake() => Apply();

    protected override void OnDestroy()
    {
        Screen.Changed -= Apply;
        base.OnDestroy();
    }

    private void Apply()
    {
        var (width, height) = ((float)Screen.PixelWidth, (float)Screen.PixelHeight);
        var area = _customSafeArea ?? ScreenSafeArea();
        // On a screen 1000 pixels wide, an X of 40 gives a Left of 4 percent.
        var wanted = new DebugStyle
        {
            Absolute = true,
            Left = Length.Percent(area.X / width * 100),
            Bottom = Length.Percent(area.Y / height * 100),
            Width = Length.Percent(area.Width / width * 100),
            Height = Length.Percent(area.Height / height * 100),
        };
        // Apply also answers geometry changes, so an unchanged style is not written again.
        if (wanted != Style.Values)
            Style.Set(wanted);
    }

    private static Rect ScreenSafeArea()
    {
        // Margins come in units: a left margin of 20 at a scale of 2 starts the area at pixel 40.
        var margins = Screen.SafeMargins;
        var scale = Screen.PixelsPerUnit;
        return new Rect(
            margins.Left * scale,
            margins.Bottom * scale,
            Screen.PixelWidth - margins.Horizontal * scale,
            Screen.PixelHeight - margins.Vertical * scale
        );
    }
}
