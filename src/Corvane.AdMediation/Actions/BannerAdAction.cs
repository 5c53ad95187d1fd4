/*
 * Puts banners on screen and takes them off, using a set of ad unit ids as the record of what is
 * showing. Unlike the full-screen formats it subscribes to no displayed or hidden event, so
 * ShowAdTask raises AdShown and HideAd raises AdClosed themselves. A show claims its unit in the
 * set, awaits the caller's step and goes on if the unit is still there; HideAd and Dispose cancel
 * a pending show by removing it. The SDK events it does subscribe to are passed on to subscribers.
 */
using Lexmoor.Services;

namespace Corvane.AdMediation;

/// <summary>Shows, hides, moves and destroys banners, and knows which are on screen.</summary>
public sealed class BannerAdAction(IMaxApi connector) : AdActionBase(connector), IBannerAdActions
{
    /// <summary>
    /// Holds a unit from the start of its show, before the banner is on screen, until HideAd or
    /// Dispose takes it out.
    /// </summary>
    private readonly HashSet<string> _shownAdUnitIds = [];

    public event AdBannerEvent? AdBannerExpandedEvent;
    public event AdBannerEvent? AdBannerCollapsedEvent;
    public event Action<string, AdNetworkError>? AdBannerLoadFailed;

    public override bool IsAdReady(string adUnitId) => true;

    public bool IsShowing(FillAdResultMax? fillAdResultMax) =>
        fillAdResultMax is not null && _shownAdUnitIds.Contains(GetAdUnitId(fillAdResultMax));

    public override async Task<ShowAdTaskResult> ShowAdTask(
        AdReference adReference,
        FillAdResultMax fillAdResultMax,
        AdParameter? adParameter,
        Func<Task> uponShowing,
        Action<string>? onFailedToShow = null
    )
    {
        if (IsShowing(fillAdResultMax))
        {
            LogShowWarning(fillAdResultMax, "is already showing");
            return new ShowAdTaskResult(adReference, ShowAdOutcome.Failed);
        }
        var adUnitId = GetAdUnitId(fillAdResultMax);
        var ad = AdOf(fillAdResultMax);
        RaiseAboutToShow(adUnitId, adParameter, ad);
        // Added before the await so that a second call for the unit during the pre-show step is
        // refused, and so that a hide in that time can be noticed: the id is gone when the step
        // returns.
        _shownAdUnitIds.Add(adUnitId);
        await TaskUtils.RunShielded(uponShowing);
        // Hidden while the pre-show step ran: shown now, it could never be hidden again.
        if (!_shownAdUnitIds.Contains(adUnitId))
            return new ShowAdTaskResult(adReference, ShowAdOutcome.Cancelled);
        PerformShow(adUnitId, adParameter);
        RaiseShown(adUnitId, adParameter?.Placement ?? "", ad);
        return new ShowAdTaskResult(adReference, ShowAdOutcome.Success);
    }

    public override bool HideAd(FillAdResultMax? fillAdResultMax)
    {
        if (fillAdResultMax is null)
        {
            LogWarning("HideAd called with null FillAdResultMax, cannot hide ad");
            return false;
        }
        var adUnitId = GetAdUnitId(fillAdResultMax);
        // Removal doubles as the check, so hiding twice calls the SDK and raises AdClosed once;
        // the second call returns false.
        if (!_shownAdUnitIds.Remove(adUnitId))
            return false;
        Connector.HideBanner(adUnitId);
        RaiseClosed(adUnitId, AdOf(fillAdResultMax));
        return true;
    }

    public override void UpdatePosition(string adUnitId, AdPosition position)
    {
        LogInfo("Updating banner position");
        Connector.UpdateBannerPosition(adUnitId, position.ToBannerPosition());
    }

    public void DestroyBanner(string adUnitId)
    {
        LogInfo("Calling Max DestroyBanner");
        Connector.DestroyBanner(adUnitId);
    }

    public override void Dispose()
    {
        LogInfo("Hiding all showing banners");
        foreach (var adUnitId in _shownAdUnitIds)
            Connector.HideBanner(adUnitId);
        // Clearing the set also cancels a show still in its pre-show step, which finds its unit
        // gone when it resumes. No AdClosed is raised for banners hidden here.
        _shownAdUnitIds.Clear();
        base.Dispose();
    }

    protected override void PerformShow(string adUnitId, AdParameter? adParameter)
    {
        LogShowCall("ShowBanner", adUnitId, adParameter);
        // ShowBanner takes no placement, so it is set in a call of its own beforehand; a missing
        // one is sent as an empty string.
        Connector.SetBannerPlacement(adUnitId, adParameter?.Placement ?? "");
        Connector.ShowBanner(adUnitId);
    }

    protected override void RegisterAdCallbacks()
    {
        Connector.BannerOnAdClickedEvent += HandleOnAdClicked;
        Connector.BannerOnAdRevenuePaidEvent += HandleOnAdRevenuePaid;
        Connector.BannerOnAdExpandedEvent += HandleOnAdExpandedEvent;
        Connector.BannerOnAdCollapsedEvent += HandleOnAdCollapsedEvent;
        Connector.BannerOnAdReviewCreativeIdGeneratedEvent += HandleOnAdReviewCreativeIdGeneratedEvent;
        Connector.BannerOnAdLoadFailedEvent += HandleOnAdLoadedFailBanner;
    }

    protected override void UnregisterAdCallBacks()
    {
        // Each line mirrors one in RegisterAdCallbacks. Delegates made from the same method and
        // instance compare equal, so -= finds the handler. A subscription added there needs its
        // removal here, or the handler can still be called after Dispose.
        Connector.BannerOnAdClickedEvent -= HandleOnAdClicked;
        Connector.BannerOnAdRevenuePaidEvent -= HandleOnAdRevenuePaid;
        Connector.BannerOnAdExpandedEvent -= HandleOnAdExpandedEvent;
        Connector.BannerOnAdCollapsedEvent -= HandleOnAdCollapsedEvent;
        Connector.BannerOnAdReviewCreativeIdGeneratedEvent -= HandleOnAdReviewCreativeIdGeneratedEvent;
        Connector.BannerOnAdLoadFailedEvent -= HandleOnAdLoadedFailBanner;
    }

    private void HandleOnAdExpandedEvent(string adUnitId, AdNetworkAd ad) =>
        AdBannerExpandedEvent?.Invoke(adUnitId, ad.Placement);

    private void HandleOnAdCollapsedEvent(string adUnitId, AdNetworkAd ad) =>
        AdBannerCollapsedEvent?.Invoke(adUnitId, ad.Placement);

    private void HandleOnAdLoadedFailBanner(string adUnitId, AdNetworkError error) =>
        AdBannerLoadFailed?.Invoke(adUnitId, error);
}
