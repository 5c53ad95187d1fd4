using Motor;

namespace Corvane.AdMediation;

/// <summary>What the game needs to lay its screens out around a banner, in the ad SDK's points.</summary>
public interface IMaxAdsBannerAggregate
{
    Rect GetBannerLayout(AdReference adReference);
    float GetAdaptiveBannerHeight();
    float GetScreenDensity();
    void SetBannerBackgroundColor(AdReference adReference, Color color);
}
