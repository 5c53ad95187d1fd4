/*
 * Subscribes to the four load events of a fill manager that several fillers share, and hands on
 * those that concern its own ad units. Each handler builds a log message and a callback, and Relay
 * decides by ad unit id whether either is used. The subscriptions last from the constructor until
 * Dispose, so the owner must dispose of the object or the fill manager will keep it alive and keep
 * calling it.
 */
namespace Corvane.AdMediation;

/// <summary>Passes the shared fill manager's load events on, for the ad units of one filler.</summary>
public sealed class FillManagerAdHealthMax : IDisposable
{
    private readonly IFillManager _fillManager;
    private readonly IReadOnlyList<string> _maxAdUnitIds;
    private readonly IMaxAdsServiceEvents _events;

    public FillManagerAdHealthMax(
        IFillManager fillManager,
        IReadOnlyList<string> maxAdUnitIds,
        IMaxAdsServiceEvents events
    )
    {
        (_fillManager, _maxAdUnitIds, _events) = (fillManager, maxAdUnitIds, events);
        fillManager.AdLoadRequest += OnAdLoadRequest;
        fillManager.AdLoadCancelled += OnAdLoadCancelled;
        fillManager.AdLoadFailed += OnAdLoadFailed;
        fillManager.AdLoaded += OnAdLoaded;
    }

    /// <summary>
    /// Takes back the constructor's four subscriptions and leaves the fill manager itself running,
    /// since other fillers may still be using it.
    /// </summary>
    public void Dispose()
    {
        _fillManager.AdLoadRequest -= OnAdLoadRequest;
        _fillManager.AdLoadCancelled -= OnAdLoadCancelled;
        _fillManager.AdLoadFailed -= OnAdLoadFailed;
        _fillManager.AdLoaded -= OnAdLoaded;
    }

    private void OnAdLoadRequest(AdParameterMax request, int retryCount, string? context) =>
        Relay(
            request,
            $"AdLoadRequest - adUnitId:{request.AdUnitId}, retryCount:{retryCount}, context:{context}",
            info => _events.AdLoadRequest(info, retryCount, context)
        );

    private void OnAdLoadCancelled(AdParameterMax request) =>
        Relay(request, "AdLoadCancelled - adUnitId:" + request.AdUnitId, _events.AdLoadCancelled);

    private void OnAdLoadFailed(AdParameterMax request, int retryCount, AdFailedDetails failure, string? context) =>
        Relay(
            request,
            $"AdLoadFailed - adUnitId:{request.AdUnitId}, retryCount:{retryCount}, errorCode:{failure.Code}, context:{context}",
            info => _events.AdLoadFailed(info, retryCount, failure, context)
        );

    private void OnAdLoaded(AdParameterMax request, int retryCount, AdDetails details, string? context) =>
        Relay(
            request,
            $"AdLoaded - adUnitId:{request.AdUnitId}, retryCount:{retryCount}, context:{context}",
            info => _events.AdLoaded(info, retryCount, details, context)
        );

    /// <summary>
    /// With units "a" and "b" held here, an event for "c" ends at the check without a log line or a
    /// call. For "a" the message is logged first, then the callback gets a fresh AdInformation
    /// whose position is Centered, whatever position the request carries.
    /// </summary>
    private void Relay(AdParameterMax request, string message, Action<AdInformation> raise)
    {
        if (!_maxAdUnitIds.Contains(request.AdUnitId))
            return;
        BWDebugAds.Log(message, "fillAdHealthMax");
        raise(new AdInformation(request.AdType, request.AdReference, request.AdUnitId, AdPosition.Centered));
    }
}
