/*
 * Passes each event on to two lists of listeners, one served on the main thread through
 * SyncContextHelper, the other on the thread that raised the event. An event method only wraps its
 * arguments in a lambda for Raise, which sends it to both lists through Deliver. Deliver copies a
 * list under the lock and calls the listeners outside it. The dispatcher implements the listener
 * interface itself, so raising an event looks the same as receiving one. Once disposed, it drops
 * further events.
 */
using Corvane.Basework;
using Lexmoor.Services;

namespace Corvane.AdMediation;

/// <summary>Fans the library's events out; a listener that throws disturbs neither the raiser nor the others.</summary>
public sealed class EventDispatcher : IEventDispatcher
{
    /// <summary>
    /// Guards both lists, which can be changed and read on different threads. It isn't held while
    /// listeners run, so a slow one doesn't block other threads that register or raise.
    /// </summary>
    private readonly Lock _lock = new();
    private readonly List<IMaxAdsServiceEvents> _threadedListeners = [];
    private readonly List<IMaxAdsServiceEvents> _mainThreadListeners = [];
    /// <summary>
    /// Deliver reads this without the lock; volatile makes the write in Dispose visible to other
    /// threads.
    /// </summary>
    private volatile bool _disposed;

    public void Listen(IMaxAdsServiceEvents listener)
    {
        lock (_lock)
            _mainThreadListeners.Add(listener);
    }

    public void ListenThreaded(IMaxAdsServiceEvents listener)
    {
        lock (_lock)
            _threadedListeners.Add(listener);
    }

    /// <summary>
    /// Searches both lists, so the caller needn't know how the listener was registered. One call
    /// takes at most one entry from each list: a listener added twice with Listen still gets events
    /// after one UnListen. Removing an unknown listener does nothing.
    /// </summary>
    public void UnListen(IMaxAdsServiceEvents listener)
    {
        lock (_lock)
        {
            _threadedListeners.Remove(listener);
            _mainThreadListeners.Remove(listener);
        }
    }

    public void Dispose()
    {
        BWDebugAds.Log("EventDispatcher is being disposed");
        // Set before the lists are cleared, so that new deliveries stop at the flag. A delivery
        // that already has its copy of the list runs to its end.
        _disposed = true;
        lock (_lock)
        {
            _threadedListeners.Clear();
            _mainThreadListeners.Clear();
        }
    }

    /// <summary>
    /// The interface gives each event an empty default body, so a new event compiles without a
    /// method here, but then reaches no listener. Each one needs a forwarding method like these.
    /// </summary>
    public void OnSdkInitializedEvent(AdNetworkConfiguration sdkConfiguration) =>
        Raise(to => to.OnSdkInitializedEvent(sdkConfiguration));

    public void Snapshot(Dictionary<string, object?> jsonData) => Raise(to => to.Snapshot(jsonData));

    public void AdLoadRequest(AdInformation adInfo, int retryCount, string? contextJson) =>
        Raise(to => to.AdLoadRequest(adInfo, retryCount, contextJson));

    public void AdLoaded(AdInformation adInfo, int retryCount, AdDetails adDetails, string? contextJson) =>
        Raise(to => to.AdLoaded(adInfo, retryCount, adDetails, contextJson));

    public void AdLoadFailed(
        AdInformation adInfo,
        int retryCount,
        AdFailedDetails adFailedDetails,
        string? contextJson
    ) => Raise(to => to.AdLoadFailed(adInfo, retryCount, adFailedDetails, contextJson));

    public void AdLoadBlocked(AdInformation adInfo, AdDetails adDetails) =>
        Raise(to => to.AdLoadBlocked(adInfo, adDetails));

    public void AdLoadCancelled(AdInformation adInfo) => Raise(to => to.AdLoadCancelled(adInfo));

    public void AdShowMiss(AdType adType, string placement, int retryCount, string reason) =>
        Raise(to => to.AdShowMiss(adType, placement, retryCount, reason));

    public void AdShowRequest(AdType adType, string placement) => Raise(to => to.AdShowRequest(adType, placement));

    public void AdShowFailed(
        AdInformation adInfo,
        string placement,
        AdDetails adDetails,
        AdFailedDetails adFailedDetails
    ) => Raise(to => to.AdShowFailed(adInfo, placement, adDetails, adFailedDetails));

    public void AdShown(AdInformation adInfo, string placement, AdDetails adDetails) =>
        Raise(to => to.AdShown(adInfo, placement, adDetails));

    public void AdImpressionPaid(AdInformation adInfo, string placement, AdDetails adDetails) =>
        Raise(to => to.AdImpressionPaid(adInfo, placement, adDetails));

    public void AdReviewCreativeIdGeneratedEvent(
        AdInformation adInfo,
        string adReviewCreativeId,
        AdDetails adDetails
    ) => Raise(to => to.AdReviewCreativeIdGeneratedEvent(adInfo, adReviewCreativeId, adDetails));

    public void AdClicked(AdInformation adInfo, string placement, AdDetails adDetails) =>
        Raise(to => to.AdClicked(adInfo, placement, adDetails));

    public void AdClosed(AdInformation adInfo, string placement, AdDetails adDetails) =>
        Raise(to => to.AdClosed(adInfo, placement, adDetails));

    public void AdRewardAvailable(
        AdInformation adInfo,
        string placement,
        AdRewardDetails reward,
        AdDetails adDetails
    ) => Raise(to => to.AdRewardAvailable(adInfo, placement, reward, adDetails));

    public void AdRewardNotAvailable(AdInformation adInfo, string placement, AdDetails adDetails) =>
        Raise(to => to.AdRewardNotAvailable(adInfo, placement, adDetails));

    public void AdUnfinished(AdInformation adInfo, string placement, AdDetails adDetails, object? metaData) =>
        Raise(to => to.AdUnfinished(adInfo, placement, adDetails, metaData));

    public void AdBlockerDetection(AdInformation adInfo, AdBlockerInfo blockerInfo) =>
        Raise(to => to.AdBlockerDetection(adInfo, blockerInfo));

    public void AdRewarded(AdType adType, string placement, object? reward) =>
        Raise(to => to.AdRewarded(adType, placement, reward));

    public void AdEnabledChanged(AdInformation adInfo, bool enabled) =>
        Raise(to => to.AdEnabledChanged(adInfo, enabled));

    public void AdBannerExpandedEventGameInfo(AdReference adReference, string placement) =>
        Raise(to => to.AdBannerExpandedEventGameInfo(adReference, placement));

    public void AdBannerCollapsedEventGameInfo(AdReference adReference, string placement) =>
        Raise(to => to.AdBannerCollapsedEventGameInfo(adReference, placement));

    public void AdRewardAvailableGameInfo(AdReference adReference, string placement, AdRewardDetails reward) =>
        Raise(to => to.AdRewardAvailableGameInfo(adReference, placement, reward));

    public void AdImpressionPaidGameInfo(AdReference adReference, string placement, AdDetails adDetails) =>
        Raise(to => to.AdImpressionPaidGameInfo(adReference, placement, adDetails));

    public void AdFrequencyLimited(
        AdType adType,
        string placement,
        EvaluationResult evaluationResult,
        AdDetails? adDetails
    ) => Raise(to => to.AdFrequencyLimited(adType, placement, evaluationResult, adDetails));

    public void AdFrequencyMismatch(
        AdType adType,
        string placement,
        EvaluationResult evaluationResult,
        AdDetails? adDetails
    ) => Raise(to => to.AdFrequencyMismatch(adType, placement, evaluationResult, adDetails));

    public void AdUnitChange(AdType adType, string placement, string contextJSON) =>
        Raise(to => to.AdUnitChange(adType, placement, contextJSON));

    /// <summary>
    /// Both lists get the same delegate, so listeners share its arguments: the dictionary given to
    /// Snapshot is one object, not a copy for each of them.
    /// </summary>
    private void Raise(Action<IMaxAdsServiceEvents> call)
    {
        // The list is copied inside the action, so the event goes to whoever is registered when
        // the main thread runs it, not when it was raised.
        SyncContextHelper.RunOnMainThread(() => Deliver(_mainThreadListeners, call));
        Deliver(_threadedListeners, call);
    }

    private void Deliver(List<IMaxAdsServiceEvents> listeners, Action<IMaxAdsServiceEvents> call)
    {
        // Checked here and not in Raise, because a main-thread action may run only after Dispose.
        if (_disposed)
            return;
        IMaxAdsServiceEvents[] snapshot;
        // The copy lets a listener register or unregister from its handler; a loop over the list
        // itself would throw once the list changed.
        lock (_lock)
            snapshot = [.. listeners];
        // Listeners are called in the order they were added. Shielding each call, not the whole
        // loop, lets the loop go on after one throws.
        foreach (var listener in snapshot)
            Shielded.Run(() => call(listener));
    }
}
