/*
 * Turns ad callbacks into analytics events. An ad method of MaxAdsServiceEvents creates a builder,
 * adds what it knows and passes it to Track, which builds at once, or to TrackPooled, which builds
 * in the background; both end in Send. The instance id is taken when the builder is created, on
 * the caller's thread, so callbacks must arrive in the order of the ad's steps, though pooled
 * events may be sent in another order. SDK start-up and snapshots go out as metadata events
 * instead.
 */
using System.Collections.Concurrent;
using Corvane.Basework;
using Lexmoor.Services;
using Motor;

namespace Corvane.AdMediation;

/// <summary>Connects the library's events to the platform's analytics.</summary>
public static class MaxAdsServiceAdapter
{
    /// <summary>
    /// Other ad types throw. The event methods convert before they reach Send's shield, so the
    /// exception goes to their caller.
    /// </summary>
    public static AdFormats ConvertAdType(AdType adType) =>
        adType switch
        {
            AdType.Banner => AdFormats.Banner,
            AdType.Interstitial => AdFormats.Interstitial,
            AdType.Reward => AdFormats.Rewarded,
            _ => throw new BwException("MaxAdsAdapter", $"adType {adType} not supported"),
        };

    /// <summary>Tracks one ad-health event for each library event; those with an ad's details are built on the pool.</summary>
    public sealed class MaxAdsServiceEvents : IMaxAdsServiceEvents, IDisposable
    {
        private readonly IAnalyticsService _analyticsService;
        /// <summary>
        /// The review id of the ad that each unit holds; null or no entry means that none has come
        /// since the last load request.
        /// </summary>
        private readonly ConcurrentDictionary<string, string?> _adUnitReviewId = [];
        private bool _disposed;

        public MaxAdsServiceEvents(IAnalyticsService analyticsService, string mediationVersion)
        {
            _analyticsService = analyticsService;
            // Goes to the state provider in use at this moment; without a version Build refuses
            // the events.
            AdHealthEventBuilder.MediationVersion = mediationVersion;
        }

        public void OnSdkInitializedEvent(AdNetworkConfiguration sdkConfiguration) =>
            TrackMetadata("sdkFinishedInitializing", Utils.SdkConfiguration_ToDictionary(sdkConfiguration));

        public void Snapshot(Dictionary<string, object?> jsonData) => TrackMetadata("snapshot", jsonData);

        public void AdLoadRequest(AdInformation adInfo, int retryCount, string? contextJson)
        {
            // Cleared first, so that the last ad's review id is not reported with the ad now being
            // loaded.
            _adUnitReviewId[adInfo.AdUnitId] = null;
            Track(Event(AdActions.LoadRequest, adInfo).WithRetryCount(retryCount).WithContext(contextJson));
        }

        public void AdLoaded(AdInformation adInfo, int retryCount, AdDetails adDetails, string? contextJson) =>
            TrackPooled(
                Event(AdActions.Loaded, adInfo, adDetails)
                    .WithRetryCount(retryCount)
                    .WithAd(adDetails)
                    .WithContext(contextJson)
            );

        /// <summary>
        /// The default provider records LoadFailed, so the unit's next load request resumes this
        /// flow instead of opening a new one.
        /// </summary>
        public void AdLoadFailed(
            AdInformation adInfo,
            int retryCount,
            AdFailedDetails adFailedDetails,
            string? contextJson
        ) =>
            Track(
                Event(AdActions.LoadFailed, adInfo)
                    .WithRetryCount(retryCount)
                    .WithErrorInfo(adFailedDetails)
                    .WithContext(contextJson)
            );

        public void AdLoadBlocked(AdInformation adInfo, AdDetails adDetails) =>
            TrackPooled(Event(AdActions.LoadBlocked, adInfo, adDetails).WithAd(adDetails));

        /// <summary>
        /// A cancelled load does not count as a failed one: the next request for the unit gets a
        /// new instance id.
        /// </summary>
        public void AdLoadCancelled(AdInformation adInfo) => TrackPooled(Event(AdActions.LoadCancelled, adInfo));

        /// <summary>
        /// No ad unit is known here, so the instance id is empty and no flow changes. A reason that
        /// is not the text of a JSON object is logged and left out.
        /// </summary>
        public void AdShowMiss(AdType adType, string? placement, int retryCount, string? reason) =>
            Track(Event(AdActions.ShowMiss, adType, placement).WithRetryCount(retryCount).WithContext(reason));

        public void AdShowRequest(AdType adType, string? placement) =>
            TrackPooled(Event(AdActions.ShowRequest, adType, placement));

        public void AdShowFailed(
            AdInformation adInfo,
            string? placement,
            AdDetails adDetails,
            AdFailedDetails adFailedDetails
        ) =>
            TrackPooled(
                Event(AdActions.ShowFailed, adInfo, adDetails)
                    .WithPlacement(placement)
                    .WithAdReviewId(ReviewId(adInfo))
                    .WithAd(adDetails)
                    .WithErrorInfo(adFailedDetails)
            );

        /// <summary>
        /// Moves the unit's pending flow to the current one, from which the clicks and closes that
        /// follow take their instance id.
        /// </summary>
        public void AdShown(AdInformation adInfo, string? placement, AdDetails adDetails) =>
            TrackPooled(
                Event(AdActions.Shown, adInfo)
                    .WithPlacement(placement)
                    .WithAd(adDetails)
                    .WithAdReviewId(ReviewId(adInfo))
            );

        /// <summary>
        /// For a banner this reads the current flow, or the pending one when nothing was shown yet;
        /// for other formats it makes the pending flow current, as Shown does.
        /// </summary>
        public void AdImpressionPaid(AdInformation adInfo, string? placement, AdDetails adDetails) =>
            TrackPooled(
                Event(AdActions.ImpressionPaid, adInfo, adDetails)
                    .WithPlacement(placement)
                    .WithAd(adDetails)
                    .WithAdReviewId(ReviewId(adInfo))
            );

        /// <summary>
        /// Sends no event. The id is stored under the unit in the ad's details and read back by
        /// adInfo.AdUnitId, so it is found when both name the same unit.
        /// </summary>
        public void AdReviewCreativeIdGeneratedEvent(
            AdInformation adInfo,
            string adReviewCreativeId,
            AdDetails adDetails
        ) => _adUnitReviewId[adDetails.AdUnitIdentifier] = adReviewCreativeId;

        /// <summary>
        /// WithAd sets the revenue in double precision and the last call sets it again from a
        /// float, so 0.1 is reported as about 0.1000000015.
        /// </summary>
        public void AdClicked(AdInformation adInfo, string? placement, AdDetails adDetails) =>
            TrackPooled(
                Event(AdActions.Clicked, adInfo)
                    .WithPlacement(placement)
                    .WithAd(adDetails)
                    .WithAdRevenue((float)adDetails.Revenue)
            );

        public void AdClosed(AdInformation adInfo, string? placement, AdDetails adDetails) =>
            TrackPooled(Event(AdActions.Closed, adInfo, adDetails).WithPlacement(placement).WithAd(adDetails));

        public void AdRewardAvailable(
            AdInformation adInfo,
            string? placement,
            AdRewardDetails reward,
            AdDetails adDetails
        ) =>
            Track(
                Event(AdActions.RewardAvailable, adInfo, adDetails)
                    .WithMetadata(reward)
                    .WithPlacement(placement)
                    .WithAdNetwork(adDetails.NetworkName)
            );

        public void AdRewardNotAvailable(AdInformation adInfo, string? placement, AdDetails adDetails) =>
            Track(
                Event(AdActions.RewardNotAvailable, adInfo, adDetails)
                    .WithPlacement(placement)
                    .WithAdNetwork(adDetails.NetworkName)
            );

        /// <summary>
        /// Known by ad type alone, so unlike the reward-available event it has an empty instance
        /// id.
        /// </summary>
        public void AdRewarded(AdType adType, string? placement, object? reward) =>
            Track(Event(AdActions.Rewarded, adType, placement).WithMetadata(reward));

        /// <summary>
        /// Create still asks the provider for an id, which makes Unfinished the unit's prior
        /// action; WithInstanceId then replaces the answer.
        /// </summary>
        public void AdUnfinished(AdInformation adInfo, string? placement, AdDetails adDetails, object? metaData) =>
            TrackPooled(
                AdHealthEventBuilder
                    .Create(ConvertAdType(adInfo.AdType), AdActions.Unfinished, adDetails.AdUnitIdentifier)
                    // The ad was left in an earlier run, so it belongs to none of this run's flows.
                    .WithInstanceId("")
                    .WithPlacement(placement)
                    .WithMetadata(metaData)
                    .WithAd(adDetails)
            );

        /// <summary>
        /// After this action the default provider lets the unit's next load request resume the
        /// pending flow, as after a failed load.
        /// </summary>
        public void AdBlockerDetection(AdInformation adInfo, AdBlockerInfo blockerInfo) =>
            Track(Event(AdActions.AdBlocker, adInfo).WithMetadata(blockerInfo));

        /// <summary>
        /// A unit never shown gets an empty instance id, without the warning that other lookups
        /// log.
        /// </summary>
        public void AdEnabledChanged(AdInformation adInfo, bool enabled) =>
            Track(Event(enabled ? AdActions.Enabled : AdActions.Disabled, adInfo));

        /// <summary>
        /// The evaluation result travels as the JSON context. Null details mean no ad unit and so
        /// an empty instance id.
        /// </summary>
        public void AdFrequencyLimited(
            AdType adType,
            string? placement,
            EvaluationResult evaluationResult,
            AdDetails? adDetails
        ) =>
            Track(
                AdHealthEventBuilder.Create_FrequencyLimited(
                    ConvertAdType(adType),
                    placement,
                    evaluationResult,
                    adDetails
                )
            );

        public void AdFrequencyMismatch(
            AdType adType,
            string? placement,
            EvaluationResult evaluationResult,
            AdDetails? adDetails
        ) =>
            Track(
                AdHealthEventBuilder.Create_FrequencyMismatch(
                    ConvertAdType(adType),
                    placement,
                    evaluationResult,
                    adDetails
                )
            );

        public void AdUnitChange(AdType adType, string? placement, string? contextJSON) =>
            Track(Event(AdActions.AdUnitChange, adType, placement).WithContext(contextJSON));

        /// <summary>
        /// Only sets the flag: a build still running finishes, and Send then drops its event with a
        /// warning.
        /// </summary>
        public void Dispose()
        {
            BWDebugAds.Log("MaxAdsServiceEvents is being disposed");
            _disposed = true;
        }

        /// <summary>
        /// The unit named by the ad's details wins over the one in adInfo; the choice decides whose
        /// flow the event joins.
        /// </summary>
        private static AdHealthEventBuilder Event(
            AdActions action,
            AdInformation adInfo,
            AdDetails? adDetails = null
        ) =>
            AdHealthEventBuilder.Create(
                ConvertAdType(adInfo.AdType),
                action,
                adDetails?.AdUnitIdentifier ?? adInfo.AdUnitId
            );

        private static AdHealthEventBuilder Event(AdActions action, AdType adType, string? placement) =>
            AdHealthEventBuilder.Create(ConvertAdType(adType), action).WithPlacement(placement);

        /// <summary>
        /// Read while the builder is filled, so a later load request cannot clear the id before a
        /// pooled event is built.
        /// </summary>
        private string? ReviewId(AdInformation adInfo) => _adUnitReviewId.GetValueOrDefault(adInfo.AdUnitId);

        private void TrackMetadata(string action, object data) =>
            Shielded.Run(() => _analyticsService.Track(MetadataEventBuilder.Create("bw.maxads", action, data).Build()));

        private void Track(AdHealthEventBuilder builder) => Send(builder.Build());

        private void TrackPooled(AdHealthEventBuilder builder) => SendWhenBuilt(builder.BuildAsync()).Forget();

        private async Task SendWhenBuilt(Task<AdHealthEvent?> building) => Send(await building);

        private void Send(AdHealthEvent? healthEvent)
        {
            // Checked after the build, so it also stops events begun before Dispose.
            if (_disposed)
                BWDebugAds.LogWarning("MaxAdsServiceEvents is disposed, cannot track event");
            else
                Shielded.Run(() => _analyticsService.Track(healthEvent));
        }
    }
}
