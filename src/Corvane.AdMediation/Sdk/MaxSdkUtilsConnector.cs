using Lexmoor.Services;

namespace Corvane.AdMediation;

/// <summary>What the ad SDK knows about the screen.</summary>
public interface IMaxSdkUtilsConnector
{
    float GetAdaptiveBannerHeight();
    float GetScreenDensity();
    bool IsTablet();
}

/// <summary>Asks the ad network about the screen.</summary>
public sealed class MaxSdkUtilsConnector : IMaxSdkUtilsConnector
{
    public float GetAdaptiveBannerHeight() => BannerAdChannel.Height;

    public float GetScreenDensity() => AdNetworkSdk.ScreenDensity;

    public bool IsTablet() => AdNetworkSdk.Shared.IsTablet;
}
