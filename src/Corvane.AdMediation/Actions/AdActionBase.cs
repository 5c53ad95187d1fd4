/*
 * Links the SDK connector to the events an ad action offers, leaving each format to choose which
 * connector events it listens to and how it shows an ad. Construction subscribes the derived
 * class's handlers and Dispose removes them. A show runs through ShowAdTask, which raises
 * AdAboutToShow, awaits the caller's step and then calls PerformShow. Handlers and derived classes
 * report back through the Raise methods.
 */
using Lexmoor.Services;

namespace Corvane.AdMediation;

/// <summary>What the actions of all formats share: their events, their log lines and their tie to the SDK's callbacks.</summary>
public abstract class AdActionBase : IAdAction
{
    private const string Tag = "adaction";

    protected AdActionBase(IMaxApi connector)
    {
        // Must be set before the next call, since the overrides of RegisterAdCallbacks read it.
        // That call runs before a derived constructor body, though C# has already run the derived
        // field initializers by then.
        Connector = connector;
        RegisterAdCallbacks();
    }

    public event AdEvent? AdAboutToShow;
    public event AdEvent? AdShown;
    public event AdEvent? AdClicked;
    public event AdEvent? AdPaid;
    public event AdEvent? AdClosed;
    public event AdReviewCreativeIdEvent? AdReviewCreativeIdGeneratedEvent;

    protected IMaxApi Connector { get; }
    protected bool IsDisposed { get; private set; }

    /// <summary>
    /// The result is not null even when the fill, its ad info or the identifier is, so it can go
    /// straight into a set lookup or a log line.
    /// </summary>
    public static string GetAdUnitId(FillAdResultMax? fill) => fill?.MaxAdInfo?.AdUnitIdentifier ?? "";

    public abstract Task<ShowAdTaskResult> ShowAdTask(
        AdReference adReference,
        FillAdResultMax fillAdResultMax,
        AdParameter? adParameter,
        Func<Task> uponShowing,
        Action<string>? onFailedToShow = null
    );

    public abstract bool IsAdReady(string adUnitId);

    public virtual bool HideAd(FillAdResultMax? fillAdResultMax) => false;

    public virtual void UpdatePosition(string adUnitId, AdPosition position) { }

    public virtual void Dispose()
    {
        // Full-screen shows poll this flag while they wait for the SDK, so setting it lets a
        // pending show end as Cancelled although its callbacks are about to be removed.
        IsDisposed = true;
        UnregisterAdCallBacks();
    }

    protected static AdNetworkAd AdOf(FillAdResultMax fill) => fill.MaxAdInfo ?? new AdNetworkAd();

    protected abstract void RegisterAdCallbacks();

    protected abstract void UnregisterAdCallBacks();

    protected abstract void PerformShow(string adUnitId, AdParameter? adParameter);

    /// <summary>
    /// Takes the placement from the caller's parameter, whereas the closed, clicked and paid events
    /// take it from the ad itself.
    /// </summary>
    protected void RaiseAboutToShow(string adUnitId, AdParameter? parameter, AdNetworkAd ad) =>
        AdAboutToShow?.Invoke(adUnitId, parameter?.Placement ?? "", ad);

    protected void RaiseShown(string adUnitId, string placement, AdNetworkAd ad) =>
        AdShown?.Invoke(adUnitId, placement, ad);

    protected void RaiseClosed(string adUnitId, AdNetworkAd ad) => AdClosed?.Invoke(adUnitId, ad.Placement, ad);

    protected virtual void HandleOnAdClicked(string adUnitId, AdNetworkAd ad) =>
        AdClicked?.Invoke(adUnitId, ad.Placement, ad);

    protected virtual void HandleOnAdRevenuePaid(string adUnitId, AdNetworkAd ad) =>
        AdPaid?.Invoke(adUnitId, ad.Placement, ad);

    protected void HandleOnAdReviewCreativeIdGeneratedEvent(string adUnitId, string creativeId, AdNetworkAd ad) =>
        AdReviewCreativeIdGeneratedEvent?.Invoke(adUnitId, creativeId, ad);

    protected void LogInfo(string message) => BWDebugAds.Log($"{GetType().Name} {message}", Tag);

    protected void LogWarning(string message) => BWDebugAds.LogWarning($"{GetType().Name} {message}", Tag);

    protected void LogShowWarning(FillAdResultMax? fill, string message) =>
        LogWarning($"ShowAd error for adUnit:{GetAdUnitId(fill)} - {message}");

    protected void LogShowCall(string operation, string adUnitId, AdParameter? parameter) =>
        LogInfo(
            $"Calling {operation} for adUnitId:{adUnitId}, placement:{parameter?.Placement}, customData:{parameter?.CustomData}"
        );
}
