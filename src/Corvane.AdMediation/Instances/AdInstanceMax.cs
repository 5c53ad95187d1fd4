/*
 * Tracks one ad unit from fill to showing and back to needing a fill. FillStarted and FillFinished
 * move the fill state, and the callbacks of the shared IAdAction are filtered by ad unit id before
 * they are raised again as this instance's own events. A closed non-banner ad or a failed show
 * drops the fill and raises NeedsRefill. Subclasses add their format's callbacks by overriding
 * RegisterEvents and UnRegisterEvents, which must stay in step.
 */
using Lexmoor.Services;

namespace Corvane.AdMediation;

/// <summary>Holds the fill of one ad unit, and picks that unit's callbacks out of those of its format.</summary>
public abstract class AdInstanceMax : IAdInstanceMax
{
    protected const string Tag = "adInstanceMax";

    /// <summary>
    /// Null before the first fill, while a fill runs and after the ad has been used up;
    /// HasAdDetails, GetCPM and GetAdDetails all derive from it.
    /// </summary>
    private FillAdResultMax? _fillAdResult;

    protected AdInstanceMax(string adUnitId, AdType adType, AdPosition adPosition, bool disabled, IAdAction adAction)
    {
        (AdUnitId, AdType, AdPosition, AdEnabled, AdAction) = (adUnitId, adType, adPosition, !disabled, adAction);
        // This virtual call runs before the constructor body of a subclass but after its field
        // initializers. An override can therefore use a field such as _action only because that
        // field is set by an initializer.
        RegisterEvents();
    }

    public event AdEvent? AdClicked;
    public event AdEvent? AdPaid;
    public event AdEvent? AdClosed;
    public event AdEvent? AdShown;
    public event AdEvent? AdAboutToShow;
    public event AdShowFailedEvent? AdShowFailed;
    public event AdReviewCreativeIdEvent? AdReviewCreativeIdGeneratedEvent;
    public event Action<string>? NeedsRefill;

    public string AdUnitId { get; }
    public AdType AdType { get; }
    public AdPosition AdPosition { get; protected set; }
    public bool AdEnabled { get; private set; }
    public bool IsFilling { get; private set; }
    public bool IsRewardAvailable { get; protected set; }
    public bool HasAdDetails => LoadedAd is not null;
    /// <summary>
    /// A stored result is not enough: the unit must also be enabled, and the SDK side must still
    /// report the ad as ready.
    /// </summary>
    public bool IsFilled => AdEnabled && HasAdDetails && AdAction.IsAdReady(AdUnitId);

    protected IAdAction AdAction { get; }
    private AdNetworkAd? LoadedAd => _fillAdResult?.MaxAdInfo;

    public FillAdResultMax? GetFillAdResult() => _fillAdResult;

    /// <summary>
    /// Revenue is per impression and CPM per thousand, so a revenue of 0.0025 gives 2.5. Without a
    /// loaded ad the result is 0.
    /// </summary>
    public float GetCPM() => (float)(LoadedAd?.Revenue * 1000 ?? 0);

    public AdDetails? GetAdDetails() => LoadedAd is { } ad ? MaxUtilities.CreateAdDetails(ad) : null;

    /// <summary>
    /// The old result goes at once, so the unit does not count as filled while the new fill runs.
    /// </summary>
    public void FillStarted() => (_fillAdResult, IsFilling) = (null, true);

    /// <summary>
    /// The result is stored whatever resultType says; the type only decides whether a line is
    /// logged.
    /// </summary>
    public virtual void FillFinished(FillAdResultMax? result, FillResultType resultType)
    {
        (_fillAdResult, IsFilling) = (result, false);
        if (resultType != FillResultType.Success)
            BWDebugAds.Log($"Fill finished with result: {resultType} for adUnitId: {AdUnitId}", "AdInstanceMax");
    }

    public virtual void SetEnabled(bool enabled) => AdEnabled = enabled;

    public virtual void UpdatePosition(AdPosition position) =>
        BWDebugAds.LogError("Attempted to update position on non-banner ad instance.", Tag);

    public virtual void Destroy() => BWDebugAds.LogError("Attempted to destroy a non-banner ad instance.", Tag);

    /// <summary>
    /// Without this call the shared action keeps a reference to the instance through its handlers
    /// and goes on calling it.
    /// </summary>
    public void Dispose() => UnRegisterEvents();

    public override string ToString() => $"Filled={IsFilled}, Filling={IsFilling}\nEnabled={AdEnabled}\nCMP={GetCPM()}";

    protected virtual void RegisterEvents()
    {
        AdAction.AdAboutToShow += OnAboutToShow;
        AdAction.AdClicked += OnClicked;
        AdAction.AdPaid += OnPaid;
        AdAction.AdReviewCreativeIdGeneratedEvent += OnReviewCreativeId;
        AdAction.AdClosed += OnClosed;
        AdAction.AdShown += OnShown;
    }

    protected virtual void UnRegisterEvents()
    {
        AdAction.AdAboutToShow -= OnAboutToShow;
        AdAction.AdClicked -= OnClicked;
        AdAction.AdPaid -= OnPaid;
        AdAction.AdReviewCreativeIdGeneratedEvent -= OnReviewCreativeId;
        AdAction.AdClosed -= OnClosed;
        AdAction.AdShown -= OnShown;
    }

    /// <summary>Whether a callback is about this unit; if so, the message is logged.</summary>
    protected bool Accept(string adUnitId, string message)
    {
        if (adUnitId == AdUnitId)
            BWDebugAds.Log(message, Tag);
        return adUnitId == AdUnitId;
    }

    protected virtual void OnPaid(string adUnitId, string placement, AdNetworkAd ad)
    {
        if (Accept(adUnitId, $"Ad impression paid for unit: {adUnitId}, Revenue: {ad.Revenue}"))
            AdPaid?.Invoke(adUnitId, placement, ad);
    }

    /// <summary>
    /// Not subscribed in this class: a subclass whose action can report failed shows attaches it.
    /// </summary>
    protected void OnShowFailed(string adUnitId, string placement, AdNetworkAd ad, AdNetworkError error)
    {
        if (adUnitId != AdUnitId)
            return;
        BWDebugAds.LogError($"Ad show failed for unit: {adUnitId}, Error: {error.Message}", Tag);
        // Comes before the event, so AdShowFailed handlers find the used fill already dropped and
        // NeedsRefill already raised.
        MarkForReload();
        AdShowFailed?.Invoke(adUnitId, placement, ad, error);
    }

    private void OnAboutToShow(string adUnitId, string placement, AdNetworkAd ad)
    {
        // Each showing starts without a reward, so one earned in an earlier showing cannot count
        // for this one.
        if (adUnitId == AdUnitId)
            IsRewardAvailable = false;
        if (AdType != AdType.Banner && Accept(adUnitId, "Ad about to show for unit: " + adUnitId))
            AdAboutToShow?.Invoke(adUnitId, placement, ad);
    }

    private void OnClicked(string adUnitId, string placement, AdNetworkAd ad)
    {
        if (Accept(adUnitId, "Ad clicked for unit: " + adUnitId))
            AdClicked?.Invoke(adUnitId, placement, ad);
    }

    private void OnReviewCreativeId(string adUnitId, string creativeId, AdNetworkAd ad)
    {
        if (Accept(adUnitId, $"Ad review creative ID generated for unit: {adUnitId} with:{creativeId}"))
            AdReviewCreativeIdGeneratedEvent?.Invoke(adUnitId, creativeId, ad);
    }

    private void OnClosed(string adUnitId, string placement, AdNetworkAd ad)
    {
        if (!Accept(adUnitId, $"Ad closed for unit: {adUnitId}, Revenue: {ad.Revenue}"))
            return;
        // A banner keeps its fill after closing, so only other formats ask for a new one.
        if (AdType != AdType.Banner)
            MarkForReload();
        AdClosed?.Invoke(adUnitId, placement, ad);
    }

    private void OnShown(string adUnitId, string placement, AdNetworkAd ad)
    {
        if (Accept(adUnitId, "Ad shown for unit: " + adUnitId))
            AdShown?.Invoke(adUnitId, placement, ad);
    }

    private void MarkForReload()
    {
        // FillStarted has already dropped the old result, and a second request would ask for a
        // fill while one is running.
        if (IsFilling)
            return;
        // Cleared before the event, so a NeedsRefill handler that checks IsFilled gets false.
        _fillAdResult = null;
        NeedsRefill?.Invoke(AdUnitId);
    }
}
