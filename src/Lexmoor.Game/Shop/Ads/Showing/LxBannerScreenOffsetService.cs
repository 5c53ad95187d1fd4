using Lexmoor.Services;
using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>Keeps the interface out from under the banner, and remembers its size so that the next start does not jump.</summary>
public sealed class LxBannerScreenOffsetService : IAdStateUpdateReceiver
{
    private const string BannerRectPrefsKey = "lx_ad_service_banner_size";

    private static readonly VtLogger Logger = new(nameof(LxBannerScreenOffsetService));

    private Rect? _currentlySetBannerRect;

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
        var inset = banner.Y > 0 ? VtScreenUtil.SafeAreaUI.Y : 0;
        var extra = Math.Max(
            0,
            LxStaticGameConfig.BannerAdPadding.Bottom - MathF.Floor(LxStaticGameConfig.TopHudYAnchor)
        );
        var top = MathF.Ceiling(ToUnits(banner.Y) + ToUnits(banner.Height) - inset) + extra;
        if (top == screen.SafeAreaOffsets.Top)
            return;
        screen.SafeAreaOffsets = new Insets(0, top, 0, 0);
        Logger.Log(
            banner.Height == 0
                ? "No banner ads"
                : $"Banner: {banner} points at density {AdNetworkSdk.ScreenDensity}, safe area: {VtScreenUtil.SafeAreaUI}, extra margin: {extra}"
        );
        Logger.Log($"Safe Area Offsets: {screen.SafeAreaOffsets}");

        static float ToUnits(float points) => MathF.Ceiling(points * AdNetworkSdk.ScreenDensity);
    }

    private static void SaveRect(Rect? rectangle)
    {
        try
        {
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
        catch (JsonException error)
        {
            Logger.Log($"Error while loading RectPrefsData: {error.Message}\n{error.StackTrace}");
            return null;
        }
    }

    private sealed record RectPrefsData(float x, float y, float w, float h);
}
