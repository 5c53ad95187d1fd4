/*
 * Listens to ad events and writes banner showings to the history. AdShown starts a new record,
 * while a paid impression goes through the same Record method with asNew false, which moves the
 * time of the last record instead of adding one. Other ad types are ignored here.
 */
using Corvane.Basework;

namespace Corvane.AdMediation;

/// <summary>Gives each banner show one history record, whose time follows the banner's latest paid impression.</summary>
public sealed class BannerAdHistoryEventListener(
    IAdHistoryManager adHistoryManager,
    IBaseworkProviders baseworkProviders
) : IMaxAdsServiceEvents
{
    /// <summary>
    /// One flag serves every banner that reports to this listener, and nothing sets it back to
    /// true.
    /// </summary>
    private bool _isFirstBannerImpressionPaidEvent = true;

    public void AdShown(AdInformation adInfo, string? placement, AdDetails adDetails)
    {
        if (adInfo.AdType == AdType.Banner)
            Record(adInfo, placement, adDetails, asNew: true);
    }

    public void AdImpressionPaid(AdInformation adInfo, string? placement, AdDetails adDetails)
    {
        if (adInfo.AdType != AdType.Banner)
            return;
        // The SDK pays for a banner when it is created, before anybody has seen it.
        if (_isFirstBannerImpressionPaidEvent && string.IsNullOrEmpty(placement))
            BWDebugAds.Log(
                "Received first impression paid event for banner ad with empty placement, ignoring this event",
                "bannerAdHistoryListener"
            );
        else
            Record(adInfo, placement, adDetails, asNew: false);
        // Cleared whether the event was ignored or recorded, so a later event with an empty
        // placement is recorded.
        _isFirstBannerImpressionPaidEvent = false;
    }

    private void Record(AdInformation adInfo, string? placement, AdDetails adDetails, bool asNew) =>
        Shielded.Run(() =>
            adHistoryManager.RecordAdWatch(
                adDetails,
                adInfo.AdType,
                adInfo.AdUnitId,
                adInfo.AdReference,
                placement,
                baseworkProviders.GetClientSessionId(),
                baseworkProviders.ClientSessionElapsedTimeSeconds,
                asNew
            )
        );
}
