namespace Corvane.AdMediation;

/// <summary>What the library needs of the ad SDK beyond its ordinary interface.</summary>
public interface IMaxAdsExtensions
{
    /// <summary>Throws the unit's loaded ad away, so that the next load fetches another.</summary>
    void DestroyAd(string adUnitId);
}
