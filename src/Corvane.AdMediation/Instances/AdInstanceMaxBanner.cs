/*
 * Adds to the base instance what only banners do: hiding, moving, destroying, expanding and
 * collapsing. Its fill outlives a hide or a close, and a load failure that arrives while the unit
 * is filled counts as a failed refresh. Such failures are reported with a running count, which a
 * finished fill or a paid impression sets back to zero.
 */
using Lexmoor.Services;

namespace Corvane.AdMediation;

/// <summary>A banner's ad unit, which keeps its fill when hidden because the SDK refreshes it.</summary>
public sealed class AdInstanceMaxBanner(
    string adUnitId,
    AdType adType,
    AdPosition adPosition,
    bool disabled,
    IBannerAdActions action
) : AdInstanceMax(adUnitId, adType, adPosition, disabled, action), IAdInstanceMaxBanner
{
    /// <summary>
    /// Must be set by an initializer, because the base constructor calls the RegisterEvents
    /// override below, which already uses it.
    /// </summary>
    private readonly IBannerAdActions _action = action;
    private int _refreshLoadFailCount;

    public event AdBannerEvent? AdBannerExpandedEvent;
    public event AdBannerEvent? AdBannerCollapsedEvent;
    public event Action<string, int, AdNetworkError>? AdBannerRefreshLoadFailed;

    public bool IsShowing => _action.IsShowing(GetFillAdResult());

    public void Hide() => _action.HideAd(GetFillAdResult());

    /// <summary>
    /// Disabling also takes the banner off the screen; enabling does not show it again.
    /// </summary>
    public override void SetEnabled(bool enabled)
    {
        base.SetEnabled(enabled);
        if (!enabled)
            Hide();
    }

    public override void FillFinished(FillAdResultMax? result, FillResultType resultType)
    {
        _refreshLoadFailCount = 0;
        base.FillFinished(result, resultType);
    }

    public override void UpdatePosition(AdPosition position)
    {
        AdPosition = position;
        _action.UpdatePosition(AdUnitId, position);
    }

    public override void Destroy()
    {
        _action.DestroyBanner(AdUnitId);
        // Drops the stored fill and ends a running one, so the destroyed banner no longer counts
        // as filled or filling.
        FillFinished(null, FillResultType.Cancelled);
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        _action.AdBannerExpandedEvent += OnExpanded;
        _action.AdBannerCollapsedEvent += OnCollapsed;
        _action.AdBannerLoadFailed += OnLoadFailed;
    }

    protected override void UnRegisterEvents()
    {
        base.UnRegisterEvents();
        _action.AdBannerExpandedEvent -= OnExpanded;
        _action.AdBannerCollapsedEvent -= OnCollapsed;
        _action.AdBannerLoadFailed -= OnLoadFailed;
    }

    protected override void OnPaid(string adUnitId, string placement, AdNetworkAd ad)
    {
        base.OnPaid(adUnitId, placement, ad);
        // A paid impression shows that the banner is serving ads again, so the next failure starts
        // a new series.
        if (adUnitId == AdUnitId)
            _refreshLoadFailCount = 0;
    }

    private void OnExpanded(string adUnitId, string placement)
    {
        if (Accept(adUnitId, "Banner expanded for unit: " + adUnitId))
            AdBannerExpandedEvent?.Invoke(adUnitId, placement);
    }

    private void OnCollapsed(string adUnitId, string placement)
    {
        if (Accept(adUnitId, "Banner collapsed for unit: " + adUnitId))
            AdBannerCollapsedEvent?.Invoke(adUnitId, placement);
    }

    private void OnLoadFailed(string adUnitId, AdNetworkError error)
    {
        // The failure of a first load is the fill manager's to report.
        if (!Accept(adUnitId, "Banner load failed unit: " + adUnitId) || !IsFilled)
            return;
        BWDebugAds.Log("Banner load calling AdBannerRefreshLoadFailed", Tag);
        // The count goes out before it is raised, so three failures in a row report 0, 1 and 2,
        // and the first one after a reset reports 0 again.
        AdBannerRefreshLoadFailed?.Invoke(adUnitId, _refreshLoadFailCount, error);
        _refreshLoadFailCount++;
    }
}
