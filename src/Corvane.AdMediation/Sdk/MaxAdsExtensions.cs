using Lexmoor.Services;

namespace Corvane.AdMediation;

/// <summary>Reaches past the adapter to the ad network.</summary>
public sealed class MaxAdsExtensions : IMaxAdsExtensions
{
    public void DestroyAd(string adUnitId)
    {
        BWDebugAds.Log("DestroyAd called for adUnitId: " + adUnitId);
        AdNetworkSdk.Shared.DestroyAd(adUnitId);
    }
}
