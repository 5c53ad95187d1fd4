/*
 * Fetches header bids for banner, interstitial and rewarded ad units. The availability check
 * accepts a null app id while EnsureInitialized needs a real one, so the check comes first, then
 * the set-up, then a load.
 */
namespace Corvane.AdMediation;

/// <summary>Asks for one bid and hands the answer to the mediation SDK's ad unit.</summary>
public interface IAmazonAPSAdLoaderV2_0
{
    bool IsAmazonAPSAvailable(string? appId);
    void EnsureInitialized(string appId, DebugConfig.DebugAmazonAPS? debugConfig);
    Task LoadBannerAd(
        IMaxApi maxConnector,
        string adUnitId,
        string amazonSlotId,
        bool isTablet,
        CancellationToken token
    );
    Task LoadInterstitialAd(
        IMaxApi maxConnector,
        string adUnitId,
        string amazonSlotId,
        bool isTablet,
        CancellationToken token
    );
    Task LoadRewardAd(
        IMaxApi maxConnector,
        string adUnitId,
        string amazonSlotId,
        bool isTablet,
        CancellationToken token
    );
}
