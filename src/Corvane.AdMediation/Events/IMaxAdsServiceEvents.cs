/*
 * Defines what can happen to an ad, from the load request through showing, payment and reward to
 * closing, as methods with empty default bodies. The dispatcher implements the same interface to
 * pass calls on to the listeners. How a listener was registered there decides its thread: Listen
 * brings the calls to the main thread, ListenThreaded leaves them on the raising one.
 */
using Lexmoor.Services;

namespace Corvane.AdMediation;

/// <summary>Everything the library reports about its ads; a listener implements the events it cares for.</summary>
public interface IMaxAdsServiceEvents
{
    /// <summary>
    /// Because of the default body, a listener's method whose name or parameters differ from the
    /// event's still compiles but isn't called.
    /// </summary>
    void OnSdkInitializedEvent(AdNetworkConfiguration sdkConfiguration) { }

    void Snapshot(Dictionary<string, object?> jsonData) { }

    void AdLoadRequest(AdInformation adInfo, int retryCount, string? contextJson) { }

    void AdLoaded(AdInformation adInfo, int retryCount, AdDetails adDetails, string? contextJson) { }

    void AdLoadFailed(AdInformation adInfo, int retryCount, AdFailedDetails adFailedDetails, string? contextJson) { }

    void AdLoadBlocked(AdInformation adInfo, AdDetails adDetails) { }

    void AdLoadCancelled(AdInformation adInfo) { }

    /// <summary>
    /// Carries no AdInformation, so a listener knows the ad only by type and placement.
    /// </summary>
    void AdShowMiss(AdType adType, string placement, int retryCount, string reason) { }

    void AdShowRequest(AdType adType, string placement) { }

    void AdShowFailed(AdInformation adInfo, string placement, AdDetails adDetails, AdFailedDetails adFailedDetails) { }

    void AdShown(AdInformation adInfo, string placement, AdDetails adDetails) { }

    void AdImpressionPaid(AdInformation adInfo, string placement, AdDetails adDetails) { }

    void AdReviewCreativeIdGeneratedEvent(AdInformation adInfo, string adReviewCreativeId, AdDetails adDetails) { }

    void AdClicked(AdInformation adInfo, string placement, AdDetails adDetails) { }

    void AdClosed(AdInformation adInfo, string placement, AdDetails adDetails) { }

    void AdRewardAvailable(AdInformation adInfo, string placement, AdRewardDetails reward, AdDetails adDetails) { }

    void AdRewardNotAvailable(AdInformation adInfo, string placement, AdDetails adDetails) { }

    void AdUnfinished(AdInformation adInfo, string placement, AdDetails adDetails, object? metaData) { }

    void AdBlockerDetection(AdInformation adInfo, AdBlockerInfo blockerInfo) { }

    void AdRewarded(AdType adType, string placement, object? reward) { }

    void AdEnabledChanged(AdInformation adInfo, bool enabled) { }

    /// <summary>
    /// Events ending in GameInfo name the ad by AdReference instead of AdInformation. They are
    /// separate events: handling AdRewardAvailable doesn't cover AdRewardAvailableGameInfo.
    /// </summary>
    void AdBannerExpandedEventGameInfo(AdReference adReference, string placement) { }

    void AdBannerCollapsedEventGameInfo(AdReference adReference, string placement) { }

    void AdRewardAvailableGameInfo(AdReference adReference, string placement, AdRewardDetails reward) { }

    void AdImpressionPaidGameInfo(AdReference adReference, string placement, AdDetails adDetails) { }

    /// <summary>
    /// Here adDetails can be null, unlike in AdShown, so check it before use.
    /// </summary>
    void AdFrequencyLimited(
        AdType adType,
        string placement,
        EvaluationResult evaluationResult,
        AdDetails? adDetails
    ) { }

    void AdFrequencyMismatch(
        AdType adType,
        string placement,
        EvaluationResult evaluationResult,
        AdDetails? adDetails
    ) { }

    void AdUnitChange(AdType adType, string placement, string contextJSON) { }
}
