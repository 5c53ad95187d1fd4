using Lexmoor.Services;

namespace Corvane.AdMediation;

/// <summary>The ad unit of a banner.</summary>
public interface IAdInstanceMaxBanner : IAdInstanceMax
{
    event AdBannerEvent? AdBannerExpandedEvent;
    event AdBannerEvent? AdBannerCollapsedEvent;

    /// <summary>The SDK's own refresh failed; the number counts the failures before it in a row.</summary>
    event Action<string, int, AdNetworkError>? AdBannerRefreshLoadFailed;

    bool IsShowing { get; }

    void Hide();
    void UpdatePosition(AdPosition position);
    void Destroy();
}
