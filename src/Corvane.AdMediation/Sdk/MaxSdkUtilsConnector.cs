using Lexmoor.Services;

namespace Corvane.AdMediation;

/// <summary>Asks the ad network about the screen.</summary>
public sealed class MaxSdkUtilsConnector : IMaxSdkUtilsConnector
{
    public float GetAdaptiveBannerHeight() => BannerAdChannel.Height;

    public float GetScreenDensity() => AdNetworkSdk.ScreenDensity;

    public bool IsTablet() => AdNetworkSdk.Shared.IsTablet;
}
