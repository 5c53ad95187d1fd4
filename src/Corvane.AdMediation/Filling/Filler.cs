/*
 * Creates one ad instance per configured ad unit and starts a fill for those that are enabled,
 * empty and not already loading. Fills begin from StartFilling, from an instance's refill event or
 * from the deferred queue, and all go through FillInstanceMax, which marks the instance as
 * started, awaits LoadUnblockedAd and reports the outcome to the instance. Blacklisted ads are
 * destroyed and loaded anew inside that one fill, while a fill aborted over bid floors is queued
 * for 300 seconds later. Dispose stops the queue loop, detaches the handlers and cancels the fills
 * in progress.
 */
using Lexmoor.Services;
using Motor;

namespace Corvane.AdMediation;

/// <summary>Loads each ad unit of a reference, and again when its ad was used up, was blocked or came to nothing.</summary>
public sealed class Filler : IFiller
{
    private const string Tag = "filler";
    private static readonly TimeSpan AbortedRetryDelay = TimeSpan.FromSeconds(300);
    private static readonly TimeSpan IdleQueuePoll = TimeSpan.FromMilliseconds(500);

    /// <summary>
    /// Keyed by ad unit id and filled only in the constructor, so later loops can walk it while
    /// fills are running.
    /// </summary>
    private readonly OrderedDictionary<string, IAdInstanceMax> _adInstances = [];
    private readonly List<AdInstanceMaxEventHandler> _eventHandlers = [];
    private readonly CancellationTokenSource _disposal = new();
    private readonly IMaxAdsExtensions _maxAdsExtensions = new MaxAdsExtensions();
    /// <summary>
    /// Shared with other owners: Dispose cancels this filler's own fills by token and leaves the
    /// manager undisposed.
    /// </summary>
    private readonly FillManagerMax _fillManagerMax;
    private readonly IBlacklistManager _blacklistManager;
    private readonly AdFillInfo _settings;
    private readonly CustomData? _customData;
    private readonly IEventDispatcher _eventDispatcher;
    private readonly FillManagerAdHealthMax _adHealthMax;
    private readonly SortedSet<FillRequest> _deferredFillQueue = new(new FillRequestComparer());
    /// <summary>
    /// Set by the first deferred request and cleared by Dispose; it keeps a second loop from
    /// starting over the same queue.
    /// </summary>
    private bool _deferredFillQueueManagerRunning;

    public Filler(
        FillManagerMax fillManager,
        IBlacklistManager blacklistManager,
        AdReference adRef,
        AdFillInfo settings,
        IAdAction adAction,
        CustomData? customData,
        IEventDispatcher eventDispatcher
    )
    {
        (_fillManagerMax, _blacklistManager, _eventDispatcher) = (fillManager, blacklistManager, eventDispatcher);
        (AdReference, _settings, _customData) = (adRef, settings, customData);
        // The main unit comes first, and fills start in this order. The ids must differ, because
        // adding the same id twice to the dictionary throws.
        string[] adUnitIds = [settings.AdUnitId, .. settings.AdditionalAdUnitIds ?? []];
        _adHealthMax = new FillManagerAdHealthMax(fillManager, adUnitIds, eventDispatcher);
        foreach (var adUnitId in adUnitIds)
            AddInstance(CreateAdInstanceMax(adUnitId, adAction));
    }

    public event Action<AdReference, AdType, string, AdNetworkAd>? AdAboutToShow;
    public event Action? NonBannerAdFinished;

    public AdReference AdReference { get; }

    /// <summary>
    /// A null instance also gives false. FillInstanceMax repeats this test, so asking for a fill of
    /// a unit that is loaded, loading or disabled does nothing but write a log line.
    /// </summary>
    public static bool ShouldFill(IAdInstance instance) =>
        instance is { AdEnabled: true, IsFilling: false, IsFilled: false };

    public void StartFilling() => FillAds().Forget();

    /// <summary>
    /// Does the same as StartFilling: units that hold an ad or are loading are left as they are.
    /// </summary>
    public void RestartFilling()
    {
        BWDebugAds.Log($"RestartFilling called for adRef:{AdReference}", Tag);
        StartFilling();
    }

    public bool IsFilled() => _adInstances.Values.Any(instance => instance.IsFilled);

    public List<IAdInstanceMax> GetFilledAdInstances() => [.. _adInstances.Values.Where(instance => instance.IsFilled)];

    public List<IAdInstanceMax> GetAllAdInstances() => [.. _adInstances.Values];

    public List<string> GetAdInstanceStates() => [.. _adInstances.Select(unit => $"{unit.Key}: {unit.Value}")];

    /// <summary>
    /// Instances already in the wanted state are passed over, so the event marks a real change.
    /// Enabling starts no load in this method; a unit switched on here is picked up by the next
    /// fill request.
    /// </summary>
    public void SetAdEnabled(bool enabled)
    {
        foreach (var instance in _adInstances.Values.Where(instance => instance.AdEnabled != enabled))
        {
            instance.SetEnabled(enabled);
            _eventDispatcher.AdEnabledChanged(CreateAdInformation(instance), enabled);
        }
    }

    public void Dispose()
    {
        _deferredFillQueueManagerRunning = false;
        // Handlers are detached before anything is disposed of, so that an event raised while an
        // instance shuts down cannot start a new fill.
        foreach (var handler in _eventHandlers)
        {
            handler.AdAboutToShow -= OnAdInstanceAboutToShow;
            handler.NeedsRefill -= NeedsRefillImmediately;
            handler.NonBannerAdFinished -= OnNonBannerAdFinished;
        }
        // Event handlers go before the instances they were built on.
        foreach (var owned in _eventHandlers.Concat<IDisposable>(_adInstances.Values))
            owned.Dispose();
        // Cancelled while the health relay is still subscribed, so a cancellation event raised
        // during this call is still passed on.
        _disposal.Cancel();
        _adHealthMax.Dispose();
    }

    /// <summary>
    /// The action must fit the configured ad type: an interstitial action with a banner type fails
    /// on the cast, and a type outside these three throws, so in both cases the constructor fails.
    /// </summary>
    private IAdInstanceMax CreateAdInstanceMax(string adUnitId, IAdAction action)
    {
        var (type, position, disabled) = (_settings.AdType, _settings.AdPosition, _settings.Disabled);
        return type switch
        {
            AdType.Banner => new AdInstanceMaxBanner(adUnitId, type, position, disabled, (IBannerAdActions)action),
            AdType.Interstitial => new AdInstanceMaxInterstitial(
                adUnitId,
                type,
                position,
                disabled,
                (IInterstitialAdAction)action
            ),
            AdType.Reward => new AdInstanceMaxReward(adUnitId, type, position, disabled, (IRewardAdAction)action),
            _ => throw new ArgumentException($"Unsupported ad type: {type}"),
        };
    }

    private void AddInstance(IAdInstanceMax instance)
    {
        _adInstances.Add(instance.AdUnitId, instance);
        var information = CreateAdInformation(instance);
        var handler = new AdInstanceMaxEventHandler(information, instance, _eventDispatcher);
        _eventHandlers.Add(handler);
        // Announces the starting state once, so that listeners know it before any later change
        // from SetAdEnabled.
        _eventDispatcher.AdEnabledChanged(information, instance.AdEnabled);
        handler.AdAboutToShow += OnAdInstanceAboutToShow;
        handler.NeedsRefill += NeedsRefillImmediately;
        handler.NonBannerAdFinished += OnNonBannerAdFinished;
    }

    private AdInformation CreateAdInformation(IAdInstanceMax instance) =>
        new(instance.AdType, AdReference, instance.AdUnitId, AdPosition.Centered);

    private async Task FillAds()
    {
        // Yields first, so the caller gets control back before any load starts; the filler may be
        // disposed of in between, hence the check that follows.
        await Task.Yield();
        if (_disposal.IsCancellationRequested)
            return;
        try
        {
            // The fills are not awaited, so the units load side by side and a slow one does not
            // hold up the rest.
            foreach (var instance in _adInstances.Values.Where(ShouldFill))
                FillInstanceMax(instance).Forget();
        }
        catch (Exception error)
        {
            BWDebugAds.LogException(error);
        }
    }

    private async Task FillInstanceMax(IAdInstanceMax instance)
    {
        var adUnitId = instance.AdUnitId;
        if (!ShouldFill(instance))
        {
            BWDebugAds.Log("FillInstanceMax skipped, ShouldFill false for adUnitId:" + adUnitId, Tag);
            return;
        }
        // No await lies between the ShouldFill test and this call, so two requests made on the
        // same thread cannot both pass the test before the instance is told.
        instance.FillStarted();
        try
        {
            var result = await LoadUnblockedAd(instance);
            if (result.Aborted)
            {
                BWDebugAds.LogWarning(
                    $"FillInstanceMax fill was aborted for adUnitId:{adUnitId}, reason:{result.AbortReason}, queueing for retry",
                    Tag
                );
                // This is the one outcome that enters the deferred queue. The 300-second pause
                // keeps a unit whose floors were all refused from going straight through them
                // again.
                DeferredFillRequest(instance, Time.UtcNow + AbortedRetryDelay);
                instance.FillFinished(null, FillResultType.Aborted);
            }
            else if (result.MaxAdInfo is null)
                instance.FillFinished(null, FillResultType.Failed);
            else
                instance.FillFinished(result, FillResultType.Success);
        }
        catch (OperationCanceledException)
        {
            // Each way out reports to FillFinished, paired with the FillStarted above; without it
            // the instance would not learn that its fill has ended.
            instance.FillFinished(null, FillResultType.Cancelled);
            BWDebugAds.Log("Fill cancelled for adUnitId:" + adUnitId, Tag);
        }
        catch (Exception error)
        {
            instance.FillFinished(null, FillResultType.Failed);
            BWDebugAds.LogHandledException(error);
        }
    }

    /// <summary>
    /// Returns the first result that is not a blacklisted ad, including an aborted one that carries
    /// no ad. One request object is reused for all rounds, and the retry takes place in this loop,
    /// not through the deferred queue, so the instance gets no FillFinished while it waits.
    /// </summary>
    private async Task<FillAdResultMax> LoadUnblockedAd(IAdInstanceMax instance)
    {
        var adUnitId = instance.AdUnitId;
        var request = new AdParameterMax(
            AdReference,
            adUnitId,
            instance.AdType,
            placement: "",
            instance.AdPosition,
            _customData,
            fillConfigLocalExtraParameters: _settings.LocalExtraParameters
        );
        for (var blockedCount = 0; ; blockedCount++)
        {
            BWDebugAds.Log("FillInstanceMax calling FillInstance.FillAd with adUnitId:" + adUnitId, Tag);
            var result = await _fillManagerMax.FillAd(request, _disposal.Token);
            if (result.MaxAdInfo is not { } ad || !_blacklistManager.IsAdOnBlacklist(ad))
                return result;

            BWDebugAds.LogWarning(
                $"FillInstanceMax fill was ignored for adUnitId:{adUnitId}, reason:black listed ad, queueing for retry",
                Tag
            );
            BWDebugAds.Log("Ad load blocked for unit: " + adUnitId, Tag);
            _eventDispatcher.AdLoadBlocked(CreateAdInformation(instance), MaxUtilities.CreateAdDetails(ad));
            await BlackListWaitForRetry(ad, blockedCount);
        }
    }

    /// <summary>
    /// Drops the refused ad and waits 2^blockedCount seconds: 1000 ms after the first block, 2000
    /// after the second, 8000 after the fourth. The cap matters from a count of 22, where
    /// 4,194,304,000 ms would no longer fit an int. Disposal cuts the wait short.
    /// </summary>
    private Task BlackListWaitForRetry(AdNetworkAd ad, int blockedCount)
    {
        var delay = (int)Math.Min(int.MaxValue, Math.Pow(2, blockedCount) * 1000);
        BWDebugAds.LogWarning(
            $"Blacklisted ad received, trying refill (attempt {blockedCount + 1}, in {delay}ms): {ad.NetworkName} {ad.CreativeIdentifier}",
            Tag
        );
        _maxAdsExtensions.DestroyAd(ad.AdUnitIdentifier);
        return TaskUtils.Delay(delay, _disposal.Token);
    }

    private void DeferredFillRequest(IAdInstanceMax instance, DateTime when)
    {
        // The set ignores a request equal to one it holds, which means the same instance at the
        // same moment.
        _deferredFillQueue.Add(new FillRequest(instance, when));
        if (_deferredFillQueueManagerRunning)
            return;
        _deferredFillQueueManagerRunning = true;
        DeferredFillQueueManagerLoop().Forget();
    }

    /// <summary>
    /// Serves every request that is due, then sleeps until the earliest of the rest. Once started, it polls while idle
    /// until the filler is disposed; a request queued during a sleep waits for the sleep to end.
    /// </summary>
    private async Task DeferredFillQueueManagerLoop()
    {
        while (_deferredFillQueueManagerRunning)
        {
            // Since requests are all put off by the same 300 seconds, one queued during a sleep
            // falls due after the one slept for, as long as the clock is not set back. With A due
            // at 300 s and B queued at 10 s, the loop wakes at 300, serves A, then sleeps 10 more
            // for B.
            var now = Time.UtcNow;
            while (_deferredFillQueue.Min is { } due && due.WhenToRefill <= now)
            {
                // Removed before the fill starts, so the request is served once even if that fill
                // is aborted and queues the instance again.
                _deferredFillQueue.Remove(due);
                FillInstanceMax(due.Instance).Forget();
                // Starting a fill runs code up to its first await, so the clock is read again to
                // catch requests that fell due meanwhile.
                now = Time.UtcNow;
            }
            var wait = _deferredFillQueue.Min is { } next ? next.WhenToRefill - Time.UtcNow : IdleQueuePoll;
            // A wait of zero or less means the next request has come due since the inner loop
            // ended, so the outer loop goes round at once. After Dispose the loop ends when its
            // current sleep is over.
            if (wait > TimeSpan.Zero)
                await TaskUtils.Delay(wait.TotalMilliseconds);
        }
    }

    private void OnAdInstanceAboutToShow(string placement, AdNetworkAd ad)
    {
        BWDebugAds.Log($"Ad about to show for adRef: {AdReference}, placement: {placement}", Tag);
        AdAboutToShow?.Invoke(AdReference, _settings.AdType, placement, ad);
    }

    /// <summary>
    /// Raised by an instance's handler when its ad is gone. The fill still passes the ShouldFill
    /// test, so a disabled unit stays empty.
    /// </summary>
    private void NeedsRefillImmediately(string adUnitId)
    {
        BWDebugAds.Log($"Ad needs refill for adRef: {AdReference}, adUnitId: {adUnitId}", Tag);
        if (_adInstances.TryGetValue(adUnitId, out var instance))
            FillInstanceMax(instance).Forget();
        else
            BWDebugAds.LogError(
                $"NeedsRefillImmediately has no adInstance for adRef: {AdReference}, adUnitId: {adUnitId}, cannot refill",
                Tag
            );
    }

    private void OnNonBannerAdFinished()
    {
        BWDebugAds.Log($"Ad finished properly for adRef: {AdReference}", Tag);
        NonBannerAdFinished?.Invoke();
    }

    /// <summary>A fill of one instance put off until a moment, in UTC.</summary>
    private sealed record FillRequest(IAdInstanceMax Instance, DateTime WhenToRefill);

    /// <summary>Orders requests by their moment, then by instance, so that one instance is queued once for a moment.</summary>
    private sealed class FillRequestComparer : IComparer<FillRequest>
    {
        /// <summary>
        /// Numbers by object reference, not by Equals, so two instances that compare as equal still
        /// count as different.
        /// </summary>
        private readonly Dictionary<IAdInstanceMax, int> _identities = new(ReferenceEqualityComparer.Instance);

        public int Compare(FillRequest? x, FillRequest? y)
        {
            if (ReferenceEquals(x, y))
                return 0;
            // Null sorts first, which completes the ordering that IComparer asks for.
            if (x is null || y is null)
                return x is null ? -1 : 1;
            var byTime = x.WhenToRefill.CompareTo(y.WhenToRefill);
            // Comparing by time alone would make two units aborted at the same instant look equal,
            // and the set would drop the second one's retry.
            return byTime != 0 ? byTime : Identity(x.Instance).CompareTo(Identity(y.Instance));
        }

        private int Identity(IAdInstanceMax instance)
        {
            // Count is read before the entry is added, so the first instance seen gets 0 and the
            // next 1. A number never changes afterwards, which keeps the order of the set stable.
            if (!_identities.TryGetValue(instance, out var identity))
                _identities[instance] = identity = _identities.Count;
            return identity;
        }
    }

    /// <summary>Builds the library's own fillers.</summary>
    public sealed class Factory : IFiller.IFactory
    {
        public IFiller CreateFiller(
            FillManagerMax fillManager,
            IBlacklistManager blacklistManager,
            AdReference adRef,
            AdFillInfo settings,
            IAdAction adAction,
            CustomData? customData,
            IEventDispatcher eventDispatcher
        ) => new Filler(fillManager, blacklistManager, adRef, settings, adAction, customData, eventDispatcher);
    }
}
