using Lexmoor.Services;

namespace Corvane.AdMediation;

/// <summary>Reaches past the adapter to the ad network.</summary>
public sealed class MaxAdsExtensions : IMaxAdsExtensions
{
    // The network is told directly, as on a device, and says nothing in the log.
    public void DestroyAd(string adUnitId) => AdNetworkSdk.Shared.DestroyAd(adUnitId);
}
