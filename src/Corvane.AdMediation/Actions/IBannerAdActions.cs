using Lexmoor.Services;

namespace Corvane.AdMediation;

/// <summary>The action of banners, which stay until they are hidden.</summary>
public interface IBannerAdActions : IAdAction
{
    event AdBannerEvent? AdBannerExpandedEvent;
    event AdBannerEvent? AdBannerCollapsedEvent;
    event Action<string, AdNetworkError>? AdBannerLoadFailed;

    bool IsShowing(FillAdResultMax? fillAdResultMax);
    void DestroyBanner(string adUnitId);
}
