using Motor;

namespace Lexmoor.Services;

/// <summary>Banners: they load on creation, stay loaded and report as a network's would, but nothing is drawn.</summary>
public sealed class BannerAdChannel(AdNetworkSdk sdk) : AdChannel(sdk, "BANNER")
{
    public const float Height = 50;
    private const float Width = 320;
    private const float ScreenWidth = 360;
    private const float ScreenHeight = 640;

    private readonly Dictionary<string, AdBanner> _banners = [];

    public event Action<string, AdNetworkAd>? Expanded;
    public event Action<string, AdNetworkAd>? Collapsed;

    public AdBanner this[string adUnitId] =>
        _banners.TryGetValue(adUnitId, out var banner) ? banner : _banners[adUnitId] = new AdBanner();

    public void Create(string adUnitId, BannerPosition position)
    {
        this[adUnitId].Position = position;
        Load(adUnitId);
    }

    public void Show(string adUnitId)
    {
        var banner = this[adUnitId];
        if (banner.IsShowing || !ReadyAds.TryGetValue(adUnitId, out var ad))
            return;
        banner.IsShowing = true;
        MainThread.Post(() => ReportImpression(ad with { Placement = banner.Placement }));
    }

    public void Hide(string adUnitId) => this[adUnitId].IsShowing = false;

    public override void Destroy(string adUnitId)
    {
        base.Destroy(adUnitId);
        _banners.Remove(adUnitId);
    }

    /// <summary>The banner's place in points from the top left corner; empty when it is not loaded.</summary>
    public Rect GetLayout(string adUnitId)
    {
        if (!IsReady(adUnitId))
            return default;
        var position = this[adUnitId].Position;
        var across = position switch
        {
            BannerPosition.TopLeft or BannerPosition.CenterLeft or BannerPosition.BottomLeft => 0,
            BannerPosition.TopRight or BannerPosition.CenterRight or BannerPosition.BottomRight => 1,
            _ => 0.5f,
        };
        var down = (int)position / 3 / 2f;
        return new Rect((ScreenWidth - Width) * across, (ScreenHeight - Height) * down, Width, Height);
    }

    /// <summary>Reports that the banner grew over the screen, or shrank back. House banners never do, so this is for tests.</summary>
    public void ReportExpanded(AdNetworkAd ad, bool expanded) =>
        (expanded ? Expanded : Collapsed)?.Invoke(ad.AdUnitIdentifier, ad);
}
