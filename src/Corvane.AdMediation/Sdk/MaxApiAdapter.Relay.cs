/*
 * Passes ad callbacks from the wrapped API to the adapter's own subscribers, and commands from
 * callers to the wrapped API. RelayCallbacks, run from the constructor, attaches one handler to
 * each ad event of the API. Each handler first hands the public event to the main thread through
 * OnMain, then calls the matching Threaded delegate directly on the thread the callback came in
 * on. Commands and queries take no such detour: they go to _maxApi on the caller's thread and
 * return its answer unchanged.
 */
using Corvane.Basework;
using Lexmoor.Services;
using Motor;

namespace Corvane.AdMediation;

public sealed partial class MaxApiAdapter
{
    /// <summary>
    /// These events are raised from the handlers in RelayCallbacks and from nowhere else in the
    /// class. Subscribers run inside the action given to OnMain, so they may touch state that
    /// belongs to the main thread. An event without subscribers is skipped by the null check.
    /// </summary>
    public event Action<string, AdNetworkAd>? BannerOnAdClickedEvent;
    public event Action<string, AdNetworkAd>? BannerOnAdRevenuePaidEvent;
    public event Action<string, AdNetworkAd>? BannerOnAdLoadedEvent;
    /// <summary>
    /// There is no ad to report when a load fails, so the ad unit is the only link back to the
    /// request.
    /// </summary>
    public event Action<string, AdNetworkError>? BannerOnAdLoadFailedEvent;
    public event Action<string, AdNetworkAd>? BannerOnAdExpandedEvent;
    public event Action<string, AdNetworkAd>? BannerOnAdCollapsedEvent;
    public event Action<string, string, AdNetworkAd>? BannerOnAdReviewCreativeIdGeneratedEvent;
    public event Action<string, AdNetworkAd>? InterstitialOnAdLoadedEvent;
    public event Action<string, AdNetworkError>? InterstitialOnAdLoadFailedEvent;
    public event Action<string, AdNetworkAd>? InterstitialOnAdDisplayedEvent;
    /// <summary>
    /// Follows a show that did not succeed; a failed load has its own event, without an ad.
    /// </summary>
    public event Action<string, AdNetworkError, AdNetworkAd>? InterstitialOnAdDisplayFailedEvent;
    public event Action<string, AdNetworkAd>? InterstitialOnAdRevenuePaidEvent;
    public event Action<string, AdNetworkAd>? InterstitialOnAdClickedEvent;
    public event Action<string, AdNetworkAd>? InterstitialOnAdHiddenEvent;
    public event Action<string, string, AdNetworkAd>? InterstitialOnAdReviewCreativeIdGeneratedEvent;
    public event Action<string, AdNetworkAd>? RewardOnAdLoadedEvent;
    public event Action<string, AdNetworkError>? RewardOnAdLoadFailedEvent;
    public event Action<string, AdNetworkAd>? RewardOnAdDisplayedEvent;
    public event Action<string, AdNetworkError, AdNetworkAd>? RewardOnAdDisplayFailedEvent;
    public event Action<string, AdNetworkAd>? RewardOnAdRevenuePaidEvent;
    public event Action<string, AdNetworkAd>? RewardOnAdClickedEvent;
    public event Action<string, AdNetworkAd>? RewardOnAdHiddenEvent;
    /// <summary>
    /// Listen here to grant the reward on the main thread; the hidden event carries no reward.
    /// </summary>
    public event Action<string, AdNetworkReward, AdNetworkAd>? RewardOnAdReceivedRewardEvent;
    public event Action<string, string, AdNetworkAd>? RewardOnAdReviewCreativeIdGeneratedEvent;

    // Raised on the thread the network calls back on, after the main-thread event has been posted; nothing here
    // fills them.
    public Action<string, AdNetworkAd>? BannerOnAdClickedEventThreaded { get; set; }
    /// <summary>
    /// Like its neighbours this is a delegate property and not an event, so outside code can assign
    /// it. A plain assignment replaces the handlers already there; use += to keep them. Whatever is
    /// attached must cope with running off the main thread.
    /// </summary>
    public Action<string, AdNetworkAd>? BannerOnAdRevenuePaidEventThreaded { get; set; }
    public Action<string, AdNetworkAd>? BannerOnAdLoadedEventThreaded { get; set; }
    public Action<string, AdNetworkError>? BannerOnAdLoadFailedEventThreaded { get; set; }
    public Action<string, AdNetworkAd>? BannerOnAdExpandedEventThreaded { get; set; }
    public Action<string, AdNetworkAd>? BannerOnAdCollapsedEventThreaded { get; set; }
    public Action<string, string, AdNetworkAd>? BannerOnAdReviewCreativeIdGeneratedEventThreaded { get; set; }
    public Action<string, AdNetworkAd>? InterstitialOnAdLoadedEventThreaded { get; set; }
    public Action<string, AdNetworkError>? InterstitialOnAdLoadFailedEventThreaded { get; set; }
    public Action<string, AdNetworkAd>? InterstitialOnAdDisplayedEventThreaded { get; set; }
    /// <summary>
    /// Gets the same error and ad as the main-thread event, possibly before the subscribers of that
    /// event have seen them.
    /// </summary>
    public Action<string, AdNetworkError, AdNetworkAd>? InterstitialOnAdDisplayFailedEventThreaded { get; set; }
    public Action<string, AdNetworkAd>? InterstitialOnAdRevenuePaidEventThreaded { get; set; }
    public Action<string, AdNetworkAd>? InterstitialOnAdClickedEventThreaded { get; set; }
    public Action<string, AdNetworkAd>? InterstitialOnAdHiddenEventThreaded { get; set; }
    public Action<string, string, AdNetworkAd>? InterstitialOnAdReviewCreativeIdGeneratedEventThreaded { get; set; }
    public Action<string, AdNetworkAd>? RewardOnAdLoadedEventThreaded { get; set; }
    public Action<string, AdNetworkError>? RewardOnAdLoadFailedEventThreaded { get; set; }
    public Action<string, AdNetworkAd>? RewardOnAdDisplayedEventThreaded { get; set; }
    public Action<string, AdNetworkError, AdNetworkAd>? RewardOnAdDisplayFailedEventThreaded { get; set; }
    public Action<string, AdNetworkAd>? RewardOnAdRevenuePaidEventThreaded { get; set; }
    public Action<string, AdNetworkAd>? RewardOnAdClickedEventThreaded { get; set; }
    public Action<string, AdNetworkAd>? RewardOnAdHiddenEventThreaded { get; set; }
    /// <summary>
    /// Gets the same reward as RewardOnAdReceivedRewardEvent, so code that listens to both must
    /// take care to count a reward once.
    /// </summary>
    public Action<string, AdNetworkReward, AdNetworkAd>? RewardOnAdReceivedRewardEventThreaded { get; set; }
    public Action<string, string, AdNetworkAd>? RewardOnAdReviewCreativeIdGeneratedEventThreaded { get; set; }

    /// <summary>
    /// This and the commands below are passed on at once: they neither wait for InitializeSdk nor
    /// queue anything for later.
    /// </summary>
    public void SetHasUserConsent(bool hasUserConsent) => _maxApi.SetHasUserConsent(hasUserConsent);

    public void SetDoNotSell(bool doNotSell) => _maxApi.SetDoNotSell(doNotSell);

    public void SetUserId(string userId) => _maxApi.SetUserId(userId);

    public void SetVerboseLogging(bool enabled) => _maxApi.SetVerboseLogging(enabled);

    public void SetMuted(bool muted) => _maxApi.SetMuted(muted);

    /// <summary>
    /// The adapter keeps no copy; to get the configuration once the start has finished, await
    /// InitializeSdk instead.
    /// </summary>
    public AdNetworkConfiguration GetMaxSdkConfiguration() => _maxApi.GetMaxSdkConfiguration();

    /// <summary>
    /// Asks the API for its present state, which is not the same as whether InitializeSdk has been
    /// called here: it can be false while the start is still running.
    /// </summary>
    public bool IsSdkInitialized() => _maxApi.IsSdkInitialized();

    public void ShowMediationDebugger() => _maxApi.ShowMediationDebugger();

    public void ShowCreativeDebugger() => _maxApi.ShowCreativeDebugger();

    public void SetExtraParameter(string key, string value) => _maxApi.SetExtraParameter(key, value);

    public void SetBannerPlacement(string adUnitId, string placement) =>
        _maxApi.SetBannerPlacement(adUnitId, placement);

    /// <summary>
    /// A null value is accepted and passed on as null.
    /// </summary>
    public void SetBannerLocalExtraParameter(string adUnitId, string key, object? value) =>
        _maxApi.SetBannerLocalExtraParameter(adUnitId, key, value);

    public void ShowBanner(string adUnitId) => _maxApi.ShowBanner(adUnitId);

    public void HideBanner(string adUnitId) => _maxApi.HideBanner(adUnitId);

    public void CreateBanner(string adUnitId, BannerPosition position) => _maxApi.CreateBanner(adUnitId, position);

    public void DestroyBanner(string adUnitId) => _maxApi.DestroyBanner(adUnitId);

    /// <summary>
    /// Meant for a change of place only; the first position is given to CreateBanner.
    /// </summary>
    public void UpdateBannerPosition(string adUnitId, BannerPosition position) =>
        _maxApi.UpdateBannerPosition(adUnitId, position);

    public void SetBannerCustomData(string adUnitId, string data) => _maxApi.SetBannerCustomData(adUnitId, data);

    public void SetBannerBackgroundColor(string adUnitId, Color color) =>
        _maxApi.SetBannerBackgroundColor(adUnitId, color);

    public Rect GetBannerLayout(string adUnitId) => _maxApi.GetBannerLayout(adUnitId);

    public void SetInterstitialExtraParameter(string adUnitId, string key, string value) =>
        _maxApi.SetInterstitialExtraParameter(adUnitId, key, value);

    public void SetInterstitialLocalExtraParameter(string adUnitId, string key, object? value) =>
        _maxApi.SetInterstitialLocalExtraParameter(adUnitId, key, value);

    /// <summary>
    /// Returns nothing about the outcome. Success, failure and closing come back through the
    /// displayed, display-failed and hidden events.
    /// </summary>
    public void ShowInterstitial(string adUnitId, string? placement, string? customData) =>
        _maxApi.ShowInterstitial(adUnitId, placement, customData);

    /// <summary>
    /// The outcome arrives as InterstitialOnAdLoadedEvent or InterstitialOnAdLoadFailedEvent, with
    /// this ad unit as the first argument.
    /// </summary>
    public void LoadInterstitial(string adUnitId) => _maxApi.LoadInterstitial(adUnitId);

    /// <summary>
    /// Answers for this moment and on the caller's thread, so it can already be true while the
    /// loaded event is still waiting for the main thread.
    /// </summary>
    public bool IsInterstitialAdReady(string adUnitId) => _maxApi.IsInterstitialAdReady(adUnitId);

    public void SetRewardedAdExtraParameter(string adUnitId, string key, string value) =>
        _maxApi.SetRewardedAdExtraParameter(adUnitId, key, value);

    public void SetRewardedAdLocalExtraParameter(string adUnitId, string key, object? value) =>
        _maxApi.SetRewardedAdLocalExtraParameter(adUnitId, key, value);

    public void ShowReward(string adUnitId, string? placement, string? customData) =>
        _maxApi.ShowReward(adUnitId, placement, customData);

    /// <summary>
    /// Ends in a load on the rewarded channel when the API is MaxApi; the result comes through the
    /// reward loaded and load-failed events.
    /// </summary>
    public void CreateReward(string adUnitId) => _maxApi.CreateReward(adUnitId);

    public bool IsRewardAdReady(string adUnitId) => _maxApi.IsRewardAdReady(adUnitId);

    /// <summary>
    /// The single way to the main thread for all relayed events, so a change of dispatcher is made
    /// here. The callback's arguments travel inside the closure.
    /// </summary>
    private static void OnMain(Action raise) => SyncContextHelper.RunOnMainThread(raise);

    /// <summary>
    /// Call once for each API object: a second call would attach a second set of handlers, and one
    /// click would then be raised twice. The SDK's initialization event is left out because
    /// StartSdk handles it. A new ad event needs its public event, its Threaded property and a
    /// handler here.
    /// </summary>
    private void RelayCallbacks(IMaxApi api)
    {
        // For a click on unit "u1", OnMain gets a closure holding "u1" and the ad, and then the
        // Threaded delegate is called with the same two values.
        api.BannerOnAdClickedEvent += (unit, ad) =>
        {
            // The event field is read when the closure runs, not when the callback arrives, so a
            // handler removed in between is no longer called.
            OnMain(() => BannerOnAdClickedEvent?.Invoke(unit, ad));
            // Comes second so that an exception from a Threaded handler, which goes back into the
            // code raising the callback, cannot keep the main-thread event from being handed over.
            BannerOnAdClickedEventThreaded?.Invoke(unit, ad);
        };
        api.BannerOnAdRevenuePaidEvent += (unit, ad) =>
        {
            OnMain(() => BannerOnAdRevenuePaidEvent?.Invoke(unit, ad));
            BannerOnAdRevenuePaidEventThreaded?.Invoke(unit, ad);
        };
        api.BannerOnAdLoadedEvent += (unit, ad) =>
        {
            OnMain(() => BannerOnAdLoadedEvent?.Invoke(unit, ad));
            BannerOnAdLoadedEventThreaded?.Invoke(unit, ad);
        };
        // The load-failed handlers pass an error where the loaded ones pass an ad; otherwise the
        // two steps and their order are the same.
        api.BannerOnAdLoadFailedEvent += (unit, error) =>
        {
            OnMain(() => BannerOnAdLoadFailedEvent?.Invoke(unit, error));
            BannerOnAdLoadFailedEventThreaded?.Invoke(unit, error);
        };
        api.BannerOnAdExpandedEvent += (unit, ad) =>
        {
            OnMain(() => BannerOnAdExpandedEvent?.Invoke(unit, ad));
            BannerOnAdExpandedEventThreaded?.Invoke(unit, ad);
        };
        api.BannerOnAdCollapsedEvent += (unit, ad) =>
        {
            OnMain(() => BannerOnAdCollapsedEvent?.Invoke(unit, ad));
            BannerOnAdCollapsedEventThreaded?.Invoke(unit, ad);
        };
        // Unit and id are both strings, so the compiler would not notice if they changed places;
        // keep the order the same in both calls.
        api.BannerOnAdReviewCreativeIdGeneratedEvent += (unit, id, ad) =>
        {
            OnMain(() => BannerOnAdReviewCreativeIdGeneratedEvent?.Invoke(unit, id, ad));
            BannerOnAdReviewCreativeIdGeneratedEventThreaded?.Invoke(unit, id, ad);
        };
        api.InterstitialOnAdLoadedEvent += (unit, ad) =>
        {
            OnMain(() => InterstitialOnAdLoadedEvent?.Invoke(unit, ad));
            InterstitialOnAdLoadedEventThreaded?.Invoke(unit, ad);
        };
        api.InterstitialOnAdLoadFailedEvent += (unit, error) =>
        {
            OnMain(() => InterstitialOnAdLoadFailedEvent?.Invoke(unit, error));
            InterstitialOnAdLoadFailedEventThreaded?.Invoke(unit, error);
        };
        api.InterstitialOnAdDisplayedEvent += (unit, ad) =>
        {
            OnMain(() => InterstitialOnAdDisplayedEvent?.Invoke(unit, ad));
            InterstitialOnAdDisplayedEventThreaded?.Invoke(unit, ad);
        };
        // Passes three values, with the error before the ad, as the delegate type demands.
        api.InterstitialOnAdDisplayFailedEvent += (unit, error, ad) =>
        {
            OnMain(() => InterstitialOnAdDisplayFailedEvent?.Invoke(unit, error, ad));
            InterstitialOnAdDisplayFailedEventThreaded?.Invoke(unit, error, ad);
        };
        api.InterstitialOnAdRevenuePaidEvent += (unit, ad) =>
        {
            OnMain(() => InterstitialOnAdRevenuePaidEvent?.Invoke(unit, ad));
            InterstitialOnAdRevenuePaidEventThreaded?.Invoke(unit, ad);
        };
        api.InterstitialOnAdClickedEvent += (unit, ad) =>
        {
            OnMain(() => InterstitialOnAdClickedEvent?.Invoke(unit, ad));
            InterstitialOnAdClickedEventThreaded?.Invoke(unit, ad);
        };
        // Raised separately from the displayed event; the relay does not pair the two or check
        // that one came before the other.
        api.InterstitialOnAdHiddenEvent += (unit, ad) =>
        {
            OnMain(() => InterstitialOnAdHiddenEvent?.Invoke(unit, ad));
            InterstitialOnAdHiddenEventThreaded?.Invoke(unit, ad);
        };
        api.InterstitialOnAdReviewCreativeIdGeneratedEvent += (unit, id, ad) =>
        {
            OnMain(() => InterstitialOnAdReviewCreativeIdGeneratedEvent?.Invoke(unit, id, ad));
            InterstitialOnAdReviewCreativeIdGeneratedEventThreaded?.Invoke(unit, id, ad);
        };
        api.RewardOnAdLoadedEvent += (unit, ad) =>
        {
            OnMain(() => RewardOnAdLoadedEvent?.Invoke(unit, ad));
            RewardOnAdLoadedEventThreaded?.Invoke(unit, ad);
        };
        api.RewardOnAdLoadFailedEvent += (unit, error) =>
        {
            OnMain(() => RewardOnAdLoadFailedEvent?.Invoke(unit, error));
            RewardOnAdLoadFailedEventThreaded?.Invoke(unit, error);
        };
        api.RewardOnAdDisplayedEvent += (unit, ad) =>
        {
            OnMain(() => RewardOnAdDisplayedEvent?.Invoke(unit, ad));
            RewardOnAdDisplayedEventThreaded?.Invoke(unit, ad);
        };
        // Goes to the reward events only: a rewarded ad's failure never appears on the
        // interstitial events, even though the signatures are the same.
        api.RewardOnAdDisplayFailedEvent += (unit, error, ad) =>
        {
            OnMain(() => RewardOnAdDisplayFailedEvent?.Invoke(unit, error, ad));
            RewardOnAdDisplayFailedEventThreaded?.Invoke(unit, error, ad);
        };
        api.RewardOnAdRevenuePaidEvent += (unit, ad) =>
        {
            OnMain(() => RewardOnAdRevenuePaidEvent?.Invoke(unit, ad));
            RewardOnAdRevenuePaidEventThreaded?.Invoke(unit, ad);
        };
        api.RewardOnAdClickedEvent += (unit, ad) =>
        {
            OnMain(() => RewardOnAdClickedEvent?.Invoke(unit, ad));
            RewardOnAdClickedEventThreaded?.Invoke(unit, ad);
        };
        api.RewardOnAdHiddenEvent += (unit, ad) =>
        {
            OnMain(() => RewardOnAdHiddenEvent?.Invoke(unit, ad));
            RewardOnAdHiddenEventThreaded?.Invoke(unit, ad);
        };
        // The reward object is passed on without being looked at or counted, so each callback from
        // the API leads to one raise on either route.
        api.RewardOnAdReceivedRewardEvent += (unit, reward, ad) =>
        {
            OnMain(() => RewardOnAdReceivedRewardEvent?.Invoke(unit, reward, ad));
            RewardOnAdReceivedRewardEventThreaded?.Invoke(unit, reward, ad);
        };
        // The same rule for unit and id holds here as for the banner and interstitial handlers.
        api.RewardOnAdReviewCreativeIdGeneratedEvent += (unit, id, ad) =>
        {
            OnMain(() => RewardOnAdReviewCreativeIdGeneratedEvent?.Invoke(unit, id, ad));
            RewardOnAdReviewCreativeIdGeneratedEventThreaded?.Invoke(unit, id, ad);
        };
    }
}
