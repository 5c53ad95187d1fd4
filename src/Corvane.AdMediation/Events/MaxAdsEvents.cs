/*
 * Offers the library's events to the game in two ways: a whole listener through
 * RegisterEventListener, or a delegate assigned to a property. The object is itself a listener of
 * the dispatcher, and its explicit interface methods invoke the matching delegate if one is set.
 * Events without a property end in the interface's empty default bodies. Dispose takes the object
 * off the dispatcher and drops the delegates.
 */
using Lexmoor.Services;

namespace Corvane.AdMediation;

/// <summary>The service's public events: whole listeners, or a delegate for each of the most wanted ones.</summary>
public sealed class MaxAdsEvents : IMaxAdsEvents, IMaxAdsServiceEvents, IDisposable
{
    /// <summary>
    /// Null once disposed, which makes a later RegisterEventListener or a second Dispose harmless.
    /// </summary>
    private IEventDispatcher? _eventDispatcher;

    public MaxAdsEvents(IEventDispatcher eventDispatcher)
    {
        _eventDispatcher = eventDispatcher;
        // Listen, not ListenThreaded, so the delegates run on the main thread. Events can arrive
        // from here on, so this stays the last step of the constructor.
        eventDispatcher.Listen(this);
    }

    /// <summary>
    /// These are plain properties, not C# events: += adds a handler, while = replaces those already
    /// set. Handlers combined on one property run in a single dispatcher call, so if one throws,
    /// the ones after it are skipped.
    /// </summary>
    public Action<AdType, string, int, string>? AdShowMiss { get; set; }
    public Action<AdInformation, string, AdDetails, AdFailedDetails>? AdShowFailed { get; set; }
    public Action<AdInformation, string, AdDetails>? AdImpressionPaid { get; set; }
    public Action<AdInformation, string, AdRewardDetails, AdDetails>? AdRewardAvailable { get; set; }
    public Action<AdNetworkConfiguration>? SdkInitializedEvent { get; set; }
    public Action<AdReference, string>? AdBannerExpandedEventGameInfo { get; set; }
    public Action<AdReference, string>? AdBannerCollapsedEventGameInfo { get; set; }
    public Action<AdReference, string, AdRewardDetails>? AdRewardAvailableGameInfo { get; set; }
    public Action<AdReference, string, AdDetails>? AdImpressionPaidGameInfo { get; set; }

    /// <summary>
    /// The listener joins the dispatcher directly, so this object's Dispose doesn't take it off.
    /// </summary>
    public void RegisterEventListener(IMaxAdsServiceEvents listener) => _eventDispatcher?.Listen(listener);

    public void Dispose()
    {
        _eventDispatcher?.UnListen(this);
        _eventDispatcher = null;
        AdShowMiss = null;
        AdShowFailed = null;
        AdImpressionPaid = null;
        AdRewardAvailable = null;
        SdkInitializedEvent = null;
        AdBannerExpandedEventGameInfo = null;
        AdBannerCollapsedEventGameInfo = null;
        AdRewardAvailableGameInfo = null;
        AdImpressionPaidGameInfo = null;
    }

    /// <summary>
    /// Explicit, because the property already uses the name in this class. The ?. reads the
    /// delegate once, so it can't become null between check and call.
    /// </summary>
    void IMaxAdsServiceEvents.AdShowMiss(AdType adType, string placement, int retryCount, string reason) =>
        AdShowMiss?.Invoke(adType, placement, retryCount, reason);

    void IMaxAdsServiceEvents.AdShowFailed(
        AdInformation adInfo,
        string placement,
        AdDetails adDetails,
        AdFailedDetails adFailedDetails
    ) => AdShowFailed?.Invoke(adInfo, placement, adDetails, adFailedDetails);

    void IMaxAdsServiceEvents.AdImpressionPaid(AdInformation adInfo, string placement, AdDetails adDetails) =>
        AdImpressionPaid?.Invoke(adInfo, placement, adDetails);

    void IMaxAdsServiceEvents.AdRewardAvailable(
        AdInformation adInfo,
        string placement,
        AdRewardDetails reward,
        AdDetails adDetails
    ) => AdRewardAvailable?.Invoke(adInfo, placement, reward, adDetails);

    void IMaxAdsServiceEvents.OnSdkInitializedEvent(AdNetworkConfiguration sdkConfiguration) =>
        SdkInitializedEvent?.Invoke(sdkConfiguration);

    void IMaxAdsServiceEvents.AdBannerExpandedEventGameInfo(AdReference adReference, string placement) =>
        AdBannerExpandedEventGameInfo?.Invoke(adReference, placement);

    void IMaxAdsServiceEvents.AdBannerCollapsedEventGameInfo(AdReference adReference, string placement) =>
        AdBannerCollapsedEventGameInfo?.Invoke(adReference, placement);

    void IMaxAdsServiceEvents.AdRewardAvailableGameInfo(
        AdReference adReference,
        string placement,
        AdRewardDetails reward
    ) => AdRewardAvailableGameInfo?.Invoke(adReference, placement, reward);

    void IMaxAdsServiceEvents.AdImpressionPaidGameInfo(
        AdReference adReference,
        string placement,
        AdDetails adDetails
    ) => AdImpressionPaidGameInfo?.Invoke(adReference, placement, adDetails);
}
