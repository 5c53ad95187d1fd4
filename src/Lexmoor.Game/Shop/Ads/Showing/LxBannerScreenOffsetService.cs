/*
 * Turns the banner's rectangle into a top safe-area offset and keeps that rectangle in the
 * preferences. The constructor applies the one saved by an earlier run, and later changes come in
 * through NewBannerState, which ignores a rectangle equal to the current one. Loading and saving
 * catch and log their own errors, so a failure there does not stop the layout.
 */
using Lexmoor.Services;
using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>Keeps the interface out from under the banner, and remembers its size so that the next start does not jump.</summary>
public sealed class LxBannerScreenOffsetService : IAdStateUpdateReceiver
{
    private const string BannerRectPrefsKey = "lx_ad_service_banner_size";

    private static readonly VtLogger Logger = new(nameof(LxBannerScreenOffsetService));

    private Rect? _currentlySetBannerRect;

    /// <summary>
    /// With nothing saved, null equals the initial field value, so NewBannerState returns at once
    /// and the screen is left alone.
    /// </summary>
    public LxBannerScreenOffsetService() => NewBannerState(TryLoadSavedRect());

    public void NewBannerState(Rect? rectangle)
    {
        if (rectangle == _currentlySetBannerRect)
            return;
        SetScreenOffset(rectangle ?? default);
        _currentlySetBannerRect = rectangle;
        SaveRect(rectangle);
    }

    private static void SetScreenOffset(Rect banner)
    {
        var screen = VtScreenListener.Instance;
        if (banner.Height == 0 && screen.SafeAreaOffsets.Top != 0)
        {
            screen.SafeAreaOffsets = default;
            Logger.Log("No banner ads");
            Logger.Log($"Safe Area Offsets: {screen.SafeAreaOffsets}");
        }
        var density = AdNetworkSdk.ScreenDensity;
        // A banner placed below the screen's top edge has the interface's own top inset taken off,
        // so that strip is not counted twice.
        var inset = banner.Y > 0 ? VtScreenUtil.SafeAreaUI.Y : 0;
        Rect pixels = new(ToPixels(banner.X), ToPixels(banner.Y), ToPixels(banner.Width), ToPixels(banner.Height));
        var bottomMargin = LxStaticGameConfig.BannerAdPadding.Bottom;
        var extra = Math.Max(0, bottomMargin - MathF.Floor(LxStaticGameConfig.TopHudYAnchor));
        // At density 2, a banner at Y 0 with height 50 covers 100 pixels. A bottom padding of 20
        // and a HUD anchor of 12.5 add 20 - 12 = 8, so the offset becomes 108.
        var top = MathF.Ceiling(pixels.Y + pixels.Height - inset) + extra;
        if (top == screen.SafeAreaOffsets.Top)
            return;
        screen.SafeAreaOffsets = new Insets(0, top, 0, 0);

        var (deviceArea, deviceAreaUI) = (Screen.SafeArea, VtScreenUtil.SafeAreaUI);
        // Measured from the bottom, so a margin at the top only shortens the area.
        var modifiedArea = deviceArea with
        {
            Height = deviceArea.Height - top,
        };
        // This area is measured from the top, so its start moves down as its height shrinks. Both
        // modified areas serve only the log.
        var modifiedAreaUI = deviceAreaUI with { Y = deviceAreaUI.Y + top, Height = deviceAreaUI.Height - top };
        Logger.Log($"Screen density: {density}");
        Logger.Log($"Banner: {banner} in points, {pixels} in pixels");
        Logger.Log($"Device safe area: {deviceArea} on screen, {deviceAreaUI} in the interface");
        Logger.Log($"Safe Area Offsets: {screen.SafeAreaOffsets}");
        Logger.Log($"Modified safe area: {modifiedArea} on screen, {modifiedAreaUI} in the interface");
        Logger.Log(
            $"Bottom margin: {bottomMargin}, extra margin: {extra}, top HUD anchor: {LxStaticGameConfig.TopHudYAnchor}"
        );

        float ToPixels(float points) => MathF.Ceiling(points * density);
    }

    private static void SaveRect(Rect? rectangle)
    {
        try
        {
            // The pattern matches only a rectangle that is present; null deletes the stored one.
            if (rectangle is var (x, y, w, h))
                Preferences.SetString(BannerRectPrefsKey, JsonConvert.SerializeObject(new RectPrefsData(x, y, w, h)));
            else
                Preferences.Delete(BannerRectPrefsKey);
            Preferences.Save();
        }
        catch (Exception error)
        {
            Logger.Log($"Error while saving RectPrefsData: {error.Message}\n{error.StackTrace}");
        }
    }

    private static Rect? TryLoadSavedRect()
    {
        try
        {
            var saved = JsonConvert.DeserializeObject<RectPrefsData>(Preferences.GetString(BannerRectPrefsKey));
            return saved is null ? null : new Rect(saved.x, saved.y, saved.w, saved.h);
        }
        catch (Exception error)
        {
            Logger.Log($"Error while loading RectPrefsData: {error.Message}\n{error.StackTrace}");
            return null;
        }
    }

    /// <summary>
    /// The component names are the keys of the saved JSON, so renaming one makes it load as 0 from
    /// rectangles already stored.
    /// </summary>
    private sealed record RectPrefsData(float x, float y, float w, float h);
}
