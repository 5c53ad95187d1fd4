/*
 * Connects one IAdInstanceMax to the shared IMaxAdsServiceEvents. The constructor subscribes to
 * the instance, and each handler adds the unit's AdInformation, converts the SDK's ad, error or
 * reward into the library's detail types and passes them on. What the filler must know leaves
 * through this class's own three events instead. The instance has already matched the ad unit id,
 * so the handlers do not check it again. Dispose ends the forwarding but leaves the instance
 * itself alive.
 */
using Lexmoor.Services;
using static Corvane.AdMediation.MaxUtilities;

namespace Corvane.AdMediation;

/// <summary>Turns the callbacks of one ad unit into the library's events, and tells its filler what that must know.</summary>
public sealed class AdInstanceMaxEventHandler : IDisposable
{
    private readonly AdInformation _info;
    private readonly IAdInstanceMax _instance;
    private readonly IMaxAdsServiceEvents _events;

    public AdInstanceMaxEventHandler(AdInformation adInformation, IAdInstanceMax instance, IMaxAdsServiceEvents events)
    {
        (_info, _instance, _events) = (adInformation, instance, events);
        _instance.AdClicked += OnClicked;
        _instance.AdPaid += OnPaid;
        _instance.AdReviewCreativeIdGeneratedEvent += OnReviewCreativeId;
        _instance.AdClosed += OnClosed;
        _instance.AdShown += OnShown;
        _instance.AdAboutToShow += OnAboutToShow;
        _instance.AdShowFailed += OnShowFailed;
        _instance.NeedsRefill += OnNeedsRefill;
        // Reward and banner events exist only on the narrower interfaces, so they are attached by
        // the instance's actual type. Dispose repeats the same tests and must mirror any
        // subscription added here.
        if (_instance is IAdInstanceMaxReward reward)
            reward.AdRewardAvailable += OnRewardAvailable;
        if (_instance is IAdInstanceMaxBanner banner)
        {
            banner.AdBannerExpandedEvent += OnExpanded;
            banner.AdBannerCollapsedEvent += OnCollapsed;
            banner.AdBannerRefreshLoadFailed += OnRefreshLoadFailed;
        }
    }

    /// <summary>
    /// The string is the placement here, whereas NeedsRefill carries the ad unit id.
    /// </summary>
    public event Action<string, AdNetworkAd>? AdAboutToShow;
    public event Action<string>? NeedsRefill;
    /// <summary>
    /// Raised after a non-banner ad closes or fails to show, once the service events for it have
    /// gone out.
    /// </summary>
    public event Action? NonBannerAdFinished;

    private AdReference AdRef => _info.AdReference;

    public void Dispose()
    {
        _instance.AdClicked -= OnClicked;
        _instance.AdPaid -= OnPaid;
        _instance.AdReviewCreativeIdGeneratedEvent -= OnReviewCreativeId;
        _instance.AdClosed -= OnClosed;
        _instance.AdShown -= OnShown;
        _instance.AdAboutToShow -= OnAboutToShow;
        _instance.AdShowFailed -= OnShowFailed;
        _instance.NeedsRefill -= OnNeedsRefill;
        if (_instance is IAdInstanceMaxReward reward)
            reward.AdRewardAvailable -= OnRewardAvailable;
        if (_instance is IAdInstanceMaxBanner banner)
        {
            banner.AdBannerExpandedEvent -= OnExpanded;
            banner.AdBannerCollapsedEvent -= OnCollapsed;
            banner.AdBannerRefreshLoadFailed -= OnRefreshLoadFailed;
        }
    }

    private static void Log(string message) => BWDebugAds.Log(message, "adInstanceMaxEventHandler");

    private void OnClicked(string adUnitId, string placement, AdNetworkAd ad)
    {
        Log($"Ad clicked for adRef: {AdRef}, placement: {placement}");
        _events.AdClicked(_info, placement, CreateAdDetails(ad));
    }

    private void OnPaid(string adUnitId, string placement, AdNetworkAd ad)
    {
        Log($"Ad paid for adRef: {AdRef}, revenue: {ad.Revenue}");
        // Built once, because both calls below describe the same impression.
        var details = CreateAdDetails(ad);
        _events.AdImpressionPaid(_info, placement, details);
        _events.AdImpressionPaidGameInfo(AdRef, placement, details);
    }

    private void OnReviewCreativeId(string adUnitId, string creativeId, AdNetworkAd ad)
    {
        Log($"Ad review creative ID generated for unit: {adUnitId} with:{creativeId}");
        _events.AdReviewCreativeIdGeneratedEvent(_info, creativeId, CreateAdDetails(ad));
    }

    private void OnClosed(string adUnitId, string placement, AdNetworkAd ad)
    {
        Log($"Ad closed for adRef: {AdRef}, placement: {placement}");
        var details = CreateAdDetails(ad);
        _events.AdClosed(_info, placement, details);
        // The instance clears IsRewardAvailable when an ad is about to show and sets it when the
        // reward callback arrives. False at this point therefore means that no reward has come for
        // this showing. The report follows AdClosed, and instances without rewards never match the
        // pattern.
        if (_instance is IAdInstanceMaxReward { IsRewardAvailable: false })
            _events.AdRewardNotAvailable(_info, placement, details);
        // Closing a banner does not end a full-screen showing, so it must not be announced as one.
        if (_info.AdType != AdType.Banner)
            NonBannerAdFinished?.Invoke();
    }

    private void OnShown(string adUnitId, string placement, AdNetworkAd ad)
    {
        Log($"Ad shown for adRef: {AdRef}, placement: {placement}");
        _events.AdShown(_info, placement, CreateAdDetails(ad));
    }

    /// <summary>
    /// Goes only to this class's own subscribers; the service events are not told.
    /// </summary>
    private void OnAboutToShow(string adUnitId, string placement, AdNetworkAd ad)
    {
        Log("Ad about to show for placement: " + placement);
        AdAboutToShow?.Invoke(placement, ad);
    }

    private void OnShowFailed(string adUnitId, string placement, AdNetworkAd ad, AdNetworkError error)
    {
        Log($"Ad show failed for adRef: {AdRef}, error: {error.Message}");
        _events.AdShowFailed(_info, placement, CreateAdDetails(ad), CreateAdFailedDetails(error));
        // Needs no check of the ad type, because the banner instance does not subscribe to show
        // failures.
        NonBannerAdFinished?.Invoke();
    }

    private void OnRewardAvailable(string adUnitId, string placement, AdNetworkReward reward, AdNetworkAd ad)
    {
        Log($"Ad reward available for unit: {adUnitId}, Reward Amount: {reward.Amount}");
        // The reward is converted once and shared by both calls, but only the first also receives
        // the details of the ad.
        var details = CreateAdRewardDetails(reward);
        _events.AdRewardAvailable(_info, placement, details, CreateAdDetails(ad));
        _events.AdRewardAvailableGameInfo(AdRef, placement, details);
    }

    private void OnExpanded(string adUnitId, string placement)
    {
        Log($"Banner expanded for adRef: {AdRef}");
        _events.AdBannerExpandedEventGameInfo(AdRef, placement);
    }

    private void OnCollapsed(string adUnitId, string placement)
    {
        Log($"Banner collapsed for adRef: {AdRef}");
        _events.AdBannerCollapsedEventGameInfo(AdRef, placement);
    }

    /// <summary>
    /// The count comes from the banner instance and starts at 0 for the first failed refresh after
    /// a fill or a paid impression.
    /// </summary>
    private void OnRefreshLoadFailed(string adUnitId, int retryCount, AdNetworkError error)
    {
        Log($"Banner refresh load failed for adRef: {AdRef}");
        _events.AdLoadFailed(_info, retryCount, CreateAdFailedDetails(error), null);
    }

    /// <summary>
    /// The instance raises this before its closed or show-failed event, so the filler hears of the
    /// need for a refill before the service events report how the showing ended.
    /// </summary>
    private void OnNeedsRefill(string adUnitId)
    {
        Log("Ad needs refill for adUnitId: " + adUnitId);
        NeedsRefill?.Invoke(adUnitId);
    }
}
