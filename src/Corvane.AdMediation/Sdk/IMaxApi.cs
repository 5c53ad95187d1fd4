/*
 * Sets the boundary between the library and the ad SDK: commands go in through methods, and the
 * outcome of loading or showing an ad comes back through events. Banners, interstitials and
 * rewarded ads each have their own group of both, tied together by the ad unit id. Initialisation
 * is left to the interfaces that extend this one, IMaxApiAdapter and IMaxApiWithInit.
 */
using Lexmoor.Services;
using Motor;

namespace Corvane.AdMediation;

/// <summary>All that the library asks of the ad SDK; every callback reaches every subscriber and names its ad unit first.</summary>
public interface IMaxApi
{
    event Action<string, AdNetworkAd>? BannerOnAdClickedEvent;
    event Action<string, AdNetworkAd>? BannerOnAdRevenuePaidEvent;
    event Action<string, AdNetworkAd>? BannerOnAdLoadedEvent;
    /// <summary>
    /// Carries an error but no ad, so the ad unit id is what links the failure to its request.
    /// </summary>
    event Action<string, AdNetworkError>? BannerOnAdLoadFailedEvent;
    event Action<string, AdNetworkAd>? BannerOnAdExpandedEvent;
    event Action<string, AdNetworkAd>? BannerOnAdCollapsedEvent;
    /// <summary>
    /// The first string is the ad unit and the second the generated id; the compiler cannot catch a
    /// handler that swaps them.
    /// </summary>
    event Action<string, string, AdNetworkAd>? BannerOnAdReviewCreativeIdGeneratedEvent;
    event Action<string, AdNetworkAd>? InterstitialOnAdLoadedEvent;
    event Action<string, AdNetworkError>? InterstitialOnAdLoadFailedEvent;
    event Action<string, AdNetworkAd>? InterstitialOnAdDisplayedEvent;
    /// <summary>
    /// Unlike a failed load, a failed display passes the ad along with the error.
    /// </summary>
    event Action<string, AdNetworkError, AdNetworkAd>? InterstitialOnAdDisplayFailedEvent;
    event Action<string, AdNetworkAd>? InterstitialOnAdRevenuePaidEvent;
    event Action<string, AdNetworkAd>? InterstitialOnAdClickedEvent;
    event Action<string, AdNetworkAd>? InterstitialOnAdHiddenEvent;
    event Action<string, string, AdNetworkAd>? InterstitialOnAdReviewCreativeIdGeneratedEvent;
    event Action<string, AdNetworkAd>? RewardOnAdLoadedEvent;
    event Action<string, AdNetworkError>? RewardOnAdLoadFailedEvent;
    event Action<string, AdNetworkAd>? RewardOnAdDisplayedEvent;
    event Action<string, AdNetworkError, AdNetworkAd>? RewardOnAdDisplayFailedEvent;
    event Action<string, AdNetworkAd>? RewardOnAdRevenuePaidEvent;
    event Action<string, AdNetworkAd>? RewardOnAdClickedEvent;
    event Action<string, AdNetworkAd>? RewardOnAdHiddenEvent;
    /// <summary>
    /// Separate from the hidden event, so a handler of that one alone does not learn of a reward.
    /// </summary>
    event Action<string, AdNetworkReward, AdNetworkAd>? RewardOnAdReceivedRewardEvent;
    event Action<string, string, AdNetworkAd>? RewardOnAdReviewCreativeIdGeneratedEvent;

    void SetHasUserConsent(bool hasUserConsent);
    void SetDoNotSell(bool doNotSell);
    void SetUserId(string userId);
    void SetVerboseLogging(bool enabled);
    void SetMuted(bool muted);
    AdNetworkConfiguration GetMaxSdkConfiguration();
    bool IsSdkInitialized();
    void ShowMediationDebugger();
    void ShowCreativeDebugger();
    void SetExtraParameter(string key, string value);
    void SetBannerPlacement(string adUnitId, string placement);
    /// <summary>
    /// Takes any object or null, where SetExtraParameter takes only strings.
    /// </summary>
    void SetBannerLocalExtraParameter(string adUnitId, string key, object? value);
    void ShowBanner(string adUnitId);
    void HideBanner(string adUnitId);
    void CreateBanner(string adUnitId, BannerPosition position);
    void DestroyBanner(string adUnitId);
    void UpdateBannerPosition(string adUnitId, BannerPosition position);
    void SetBannerCustomData(string adUnitId, string data);
    void SetBannerBackgroundColor(string adUnitId, Color color);
    Rect GetBannerLayout(string adUnitId);
    void SetInterstitialExtraParameter(string adUnitId, string key, string value);
    void SetInterstitialLocalExtraParameter(string adUnitId, string key, object? value);
    /// <summary>
    /// Returns nothing about success: the displayed and display-failed events report that.
    /// Placement and custom data may be null.
    /// </summary>
    void ShowInterstitial(string adUnitId, string? placement, string? customData);
    void LoadInterstitial(string adUnitId);
    bool IsInterstitialAdReady(string adUnitId);
    void SetRewardedAdExtraParameter(string adUnitId, string key, string value);
    void SetRewardedAdLocalExtraParameter(string adUnitId, string key, object? value);
    void ShowReward(string adUnitId, string? placement, string? customData);
    /// <summary>
    /// Rewarded ads have no method named for loading; this is the counterpart of LoadInterstitial,
    /// with RewardOnAdLoadedEvent and RewardOnAdLoadFailedEvent for its outcome.
    /// </summary>
    void CreateReward(string adUnitId);
    bool IsRewardAdReady(string adUnitId);
}
