/*
 * Carries the library's SDK calls and event subscriptions over to the AdNetworkSdk object given to
 * the constructor. Ad callbacks come from its Banner, Interstitial and Rewarded channels, and
 * commands end in a property write or a method call on the SDK or one of those channels. The class
 * holds no state of its own beyond that object, so two instances around the same SDK share
 * handlers and settings. Nothing here changes threads: MaxApiAdapter wraps this class and brings
 * the callbacks to the main thread.
 */
using Lexmoor.Services;
using Motor;

namespace Corvane.AdMediation;

/// <summary>Maps the library's view of the ad SDK one to one onto the ad network.</summary>
public sealed class MaxApi(AdNetworkSdk sdk) : IMaxApiWithInit
{
    private const string Tag = "maxConnector";

    /// <summary>
    /// The accessors hand the delegate to the SDK's own event, so there is no backing field here to
    /// raise or clear. MaxApiAdapter.StartSdk subscribes just before it calls InitializeSdk and
    /// unsubscribes when the first report arrives.
    /// </summary>
    public event Action<AdNetworkConfiguration>? OnSdkInitializedEvent
    {
        add => sdk.Initialized += value;
        remove => sdk.Initialized -= value;
    }
    /// <summary>
    /// Handlers are stored by the banner channel, not by this object, so a subscriber has to
    /// unsubscribe with an equal delegate; dropping its reference to this wrapper leaves the
    /// handler attached.
    /// </summary>
    public event Action<string, AdNetworkAd>? BannerOnAdClickedEvent
    {
        add => sdk.Banner.Clicked += value;
        remove => sdk.Banner.Clicked -= value;
    }
    public event Action<string, AdNetworkAd>? BannerOnAdRevenuePaidEvent
    {
        add => sdk.Banner.RevenuePaid += value;
        remove => sdk.Banner.RevenuePaid -= value;
    }
    public event Action<string, AdNetworkAd>? BannerOnAdLoadedEvent
    {
        add => sdk.Banner.Loaded += value;
        remove => sdk.Banner.Loaded -= value;
    }
    public event Action<string, AdNetworkError>? BannerOnAdLoadFailedEvent
    {
        add => sdk.Banner.LoadFailed += value;
        remove => sdk.Banner.LoadFailed -= value;
    }
    public event Action<string, AdNetworkAd>? BannerOnAdExpandedEvent
    {
        add => sdk.Banner.Expanded += value;
        remove => sdk.Banner.Expanded -= value;
    }
    public event Action<string, AdNetworkAd>? BannerOnAdCollapsedEvent
    {
        add => sdk.Banner.Collapsed += value;
        remove => sdk.Banner.Collapsed -= value;
    }
    /// <summary>
    /// The signature has a second string between the ad unit and the ad, which the adapter's relay
    /// passes on as the id; swapping the two strings would still compile.
    /// </summary>
    public event Action<string, string, AdNetworkAd>? BannerOnAdReviewCreativeIdGeneratedEvent
    {
        add => sdk.Banner.ReviewCreativeIdGenerated += value;
        remove => sdk.Banner.ReviewCreativeIdGenerated -= value;
    }
    public event Action<string, AdNetworkAd>? InterstitialOnAdLoadedEvent
    {
        add => sdk.Interstitial.Loaded += value;
        remove => sdk.Interstitial.Loaded -= value;
    }
    public event Action<string, AdNetworkError>? InterstitialOnAdLoadFailedEvent
    {
        add => sdk.Interstitial.LoadFailed += value;
        remove => sdk.Interstitial.LoadFailed -= value;
    }
    public event Action<string, AdNetworkAd>? InterstitialOnAdDisplayedEvent
    {
        add => sdk.Interstitial.Displayed += value;
        remove => sdk.Interstitial.Displayed -= value;
    }
    /// <summary>
    /// A failed display reports the error and the ad, in that order, while a failed load reports an
    /// error alone.
    /// </summary>
    public event Action<string, AdNetworkError, AdNetworkAd>? InterstitialOnAdDisplayFailedEvent
    {
        add => sdk.Interstitial.DisplayFailed += value;
        remove => sdk.Interstitial.DisplayFailed -= value;
    }
    public event Action<string, AdNetworkAd>? InterstitialOnAdRevenuePaidEvent
    {
        add => sdk.Interstitial.RevenuePaid += value;
        remove => sdk.Interstitial.RevenuePaid -= value;
    }
    public event Action<string, AdNetworkAd>? InterstitialOnAdClickedEvent
    {
        add => sdk.Interstitial.Clicked += value;
        remove => sdk.Interstitial.Clicked -= value;
    }
    public event Action<string, AdNetworkAd>? InterstitialOnAdHiddenEvent
    {
        add => sdk.Interstitial.Hidden += value;
        remove => sdk.Interstitial.Hidden -= value;
    }
    public event Action<string, string, AdNetworkAd>? InterstitialOnAdReviewCreativeIdGeneratedEvent
    {
        add => sdk.Interstitial.ReviewCreativeIdGenerated += value;
        remove => sdk.Interstitial.ReviewCreativeIdGenerated -= value;
    }
    public event Action<string, AdNetworkAd>? RewardOnAdLoadedEvent
    {
        add => sdk.Rewarded.Loaded += value;
        remove => sdk.Rewarded.Loaded -= value;
    }
    public event Action<string, AdNetworkError>? RewardOnAdLoadFailedEvent
    {
        add => sdk.Rewarded.LoadFailed += value;
        remove => sdk.Rewarded.LoadFailed -= value;
    }
    public event Action<string, AdNetworkAd>? RewardOnAdDisplayedEvent
    {
        add => sdk.Rewarded.Displayed += value;
        remove => sdk.Rewarded.Displayed -= value;
    }
    public event Action<string, AdNetworkError, AdNetworkAd>? RewardOnAdDisplayFailedEvent
    {
        add => sdk.Rewarded.DisplayFailed += value;
        remove => sdk.Rewarded.DisplayFailed -= value;
    }
    public event Action<string, AdNetworkAd>? RewardOnAdRevenuePaidEvent
    {
        add => sdk.Rewarded.RevenuePaid += value;
        remove => sdk.Rewarded.RevenuePaid -= value;
    }
    public event Action<string, AdNetworkAd>? RewardOnAdClickedEvent
    {
        add => sdk.Rewarded.Clicked += value;
        remove => sdk.Rewarded.Clicked -= value;
    }
    public event Action<string, AdNetworkAd>? RewardOnAdHiddenEvent
    {
        add => sdk.Rewarded.Hidden += value;
        remove => sdk.Rewarded.Hidden -= value;
    }
    /// <summary>
    /// The reward comes through its own event, apart from the hidden event, so code that needs both
    /// the reward and the closing must subscribe to both.
    /// </summary>
    public event Action<string, AdNetworkReward, AdNetworkAd>? RewardOnAdReceivedRewardEvent
    {
        add => sdk.Rewarded.ReceivedReward += value;
        remove => sdk.Rewarded.ReceivedReward -= value;
    }
    public event Action<string, string, AdNetworkAd>? RewardOnAdReviewCreativeIdGeneratedEvent
    {
        add => sdk.Rewarded.ReviewCreativeIdGenerated += value;
        remove => sdk.Rewarded.ReviewCreativeIdGenerated -= value;
    }

    /// <summary>
    /// Null and an empty list mean the same: both reach the SDK as null, a start without chosen
    /// units. A list of "a" and "b" is passed on as it is and logged as "a,b".
    /// </summary>
    public void InitializeSdk(IReadOnlyList<string>? adUnitIds)
    {
        var selected = adUnitIds is { Count: > 0 } ? adUnitIds : null;
        BWDebugAds.Log(
            selected is null
                ? "Initializing the SDK without ad units"
                : $"Initializing the SDK with ad units: {string.Join(",", selected)}",
            Tag
        );
        // The caller gets no result from this method; the configuration arrives through
        // OnSdkInitializedEvent, so a handler should be attached before the call or an early
        // report could be missed.
        sdk.Initialize(selected);
    }

    public void SetHasUserConsent(bool hasUserConsent) => sdk.HasUserConsent = hasUserConsent;

    public void SetDoNotSell(bool doNotSell) => sdk.DoNotSell = doNotSell;

    public void SetUserId(string userId) => sdk.UserId = userId;

    public void SetVerboseLogging(bool enabled) => sdk.IsVerboseLoggingEnabled = enabled;

    public void SetMuted(bool muted) => sdk.IsMuted = muted;

    /// <summary>
    /// Read from the SDK at each call and not cached here; the adapter returns this value when it
    /// finds the SDK already initialized.
    /// </summary>
    public AdNetworkConfiguration GetMaxSdkConfiguration() => sdk.Configuration;

    public bool IsSdkInitialized() => sdk.IsInitialized;

    public void ShowMediationDebugger() => sdk.ShowMediationDebugger();

    public void ShowCreativeDebugger() => sdk.ShowCreativeDebugger();

    /// <summary>
    /// Takes no ad unit: the pair is set on the SDK itself, unlike the extra parameters below,
    /// which are set for one ad unit of a channel.
    /// </summary>
    public void SetExtraParameter(string key, string value) => sdk.ExtraParameters[key] = value;

    /// <summary>
    /// Banners get their placement as a property of the ad unit because ShowBanner takes none;
    /// interstitial and rewarded ads get theirs as an argument of the show call.
    /// </summary>
    public void SetBannerPlacement(string adUnitId, string placement) => sdk.Banner[adUnitId].Placement = placement;

    public void SetBannerLocalExtraParameter(string adUnitId, string key, object? value) =>
        sdk.Banner.SetParameter(adUnitId, key, value);

    public void ShowBanner(string adUnitId) => sdk.Banner.Show(adUnitId);

    public void HideBanner(string adUnitId) => sdk.Banner.Hide(adUnitId);

    public void CreateBanner(string adUnitId, BannerPosition position) => sdk.Banner.Create(adUnitId, position);

    public void DestroyBanner(string adUnitId) => sdk.Banner.Destroy(adUnitId);

    /// <summary>
    /// Writes the position on the ad unit's entry in the banner channel, whereas CreateBanner
    /// passes it along as an argument of the creation.
    /// </summary>
    public void UpdateBannerPosition(string adUnitId, BannerPosition position) =>
        sdk.Banner[adUnitId].Position = position;

    public void SetBannerCustomData(string adUnitId, string data) => sdk.Banner[adUnitId].CustomData = data;

    public void SetBannerBackgroundColor(string adUnitId, Color color) => sdk.Banner[adUnitId].Background = color;

    public Rect GetBannerLayout(string adUnitId) => sdk.Banner.GetLayout(adUnitId);

    /// <summary>
    /// Calls the same method name as the local variant below, but with a value typed as string
    /// instead of a nullable object. Should the channel overload it, that static type decides which
    /// one runs, so keep the parameter types apart.
    /// </summary>
    public void SetInterstitialExtraParameter(string adUnitId, string key, string value) =>
        sdk.Interstitial.SetParameter(adUnitId, key, value);

    public void SetInterstitialLocalExtraParameter(string adUnitId, string key, object? value) =>
        sdk.Interstitial.SetParameter(adUnitId, key, value);

    /// <summary>
    /// Null placement and custom data go to the channel unchanged, and readiness is not checked
    /// here; a caller who needs to know asks IsInterstitialAdReady first.
    /// </summary>
    public void ShowInterstitial(string adUnitId, string? placement, string? customData) =>
        sdk.Interstitial.Show(adUnitId, placement, customData);

    public void LoadInterstitial(string adUnitId) => sdk.Interstitial.Load(adUnitId);

    public bool IsInterstitialAdReady(string adUnitId) => sdk.Interstitial.IsReady(adUnitId);

    public void SetRewardedAdExtraParameter(string adUnitId, string key, string value) =>
        sdk.Rewarded.SetParameter(adUnitId, key, value);

    public void SetRewardedAdLocalExtraParameter(string adUnitId, string key, object? value) =>
        sdk.Rewarded.SetParameter(adUnitId, key, value);

    public void ShowReward(string adUnitId, string? placement, string? customData) =>
        sdk.Rewarded.Show(adUnitId, placement, customData);

    /// <summary>
    /// In spite of its name this starts a load, as LoadInterstitial does for interstitials; nothing
    /// is shown until ShowReward.
    /// </summary>
    public void CreateReward(string adUnitId) => sdk.Rewarded.Load(adUnitId);

    public bool IsRewardAdReady(string adUnitId) => sdk.Rewarded.IsReady(adUnitId);
}
