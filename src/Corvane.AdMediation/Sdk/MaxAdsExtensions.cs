using Lexmoor.Services;

namespace Corvane.AdMediation;

/// <summary>What the library needs of the ad SDK beyond its ordinary interface.</summary>
public interface IMaxAdsExtensions
{
    /// <summary>Throws the unit's loaded ad away, so that the next load fetches another.</summary>
    void DestroyAd(string adUnitId);
}

/// <summary>Reaches past the adapter to the ad network.</summary>
public sealed class MaxAdsExtensions : IMaxAdsExtensions
{
    public void DestroyAd(string adUnitId)
    {
        BWDebugAds.Log("DestroyAd called for adUnitId: " + adUnitId);
        AdNetworkSdk.Shared.DestroyAd(adUnitId);
    }
}
