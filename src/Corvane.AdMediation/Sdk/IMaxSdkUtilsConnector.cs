namespace Corvane.AdMediation;

/// <summary>What the ad SDK knows about the screen.</summary>
public interface IMaxSdkUtilsConnector
{
    float GetAdaptiveBannerHeight();
    float GetScreenDensity();
    bool IsTablet();
}
