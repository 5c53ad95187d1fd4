/*
 * Puts the ad mediation service behind a few calls to show, hide and query ads. Initialize has to
 * run first: it configures the service, sets IsReady and then requests the first ads at intervals.
 * Before that, a full-screen show only logs and records a miss, and availability answers
 * AdSystemNotReady. Once ready, a full-screen show goes to the service and its result passes
 * through TryLogOutCome, which keeps it for GetLastAdInfo. Banner calls skip the readiness check.
 */
using Corvane.AdMediation;
using Corvane.Basework;
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Configures and starts the ad library, and turns its results into the plain answers that the game needs.</summary>
public sealed class LxAdProvider(BaseworkApp app) : IAdProvider
{
    private static readonly AdReference BannerAdReference = "banner";
    private static readonly AdReference InterstitialAdReference = "interstitial";
    private static readonly AdReference DoubleInterstitialAdReference = "doubleInterstitial";
    private static readonly AdReference AppOpenAdReference = "appOpenInterstitial";
    private static readonly AdReference RewardedAdReference = "rewardedVideo";
    private static readonly TimeSpan FillStagger = TimeSpan.FromSeconds(5);
    private static readonly VtLogger Logger = new(nameof(LxAdProvider));

    private readonly IMaxAdsService _maxAdsService = app.GetMaxAds();
    /// <summary>
    /// Holds the single initialization run, so later callers get the same task, whatever value they
    /// pass for the prefill.
    /// </summary>
    private Task? _initializeTask;
    /// <summary>
    /// Remembers the last banner request, not what is on screen. ShowBanner can set it before the
    /// service is ready, which is why IsBannerShown also tests IsReady.
    /// </summary>
    private bool _isBannerShown;
    private LxLastAdInfo? _lastAdInfo;

    public bool IsReady { get; private set; }
    public bool IsBannerShown => IsReady && _isBannerShown;
    /// <summary>
    /// Only the height carries information; position and width are left at zero.
    /// </summary>
    public Rect? BannerSize => new Rect(0, 0, 0, _maxAdsService.BannerAggregate.GetAdaptiveBannerHeight());
    public AdAvailableReason IsRewardedAvailable => GetAdAvailability(RewardedAdReference);
    public AdAvailableReason IsInterstitialAvailable => GetAdAvailability(InterstitialAdReference);
    public AdAvailableReason IsDoubleInterstitialAvailable => GetAdAvailability(DoubleInterstitialAdReference);
    public AdAvailableReason IsAppOpenAdAvailable => GetAdAvailability(AppOpenAdReference);

    public static MaxAdsServiceConfig CreateMaxAdsServiceConfig()
    {
        // Graphics memory keeps its default of 0, so system memory alone picks the banner unit:
        // 3072 MB gets the low-end one, 3073 MB the default one.
        var units = new MaxAdUnitSettings(Device.MemoryMb);
        return new MaxAdsServiceConfig
        {
            Source = "baked-in",
            AmazonAPSAppId = units.GetAmazonSdkKey(),
            UseGoogleUMPForConsent = true,
            Features = new()
            {
                CrashlyticsKeys_Enabled = true,
                AdBlockerDetection_Enabled = true,
                AdQuitDetection_Enabled = true,
            },
            DebugConfig = LxDefineSymbols.IsProductionBuild()
                ? null
                : new(new(EnableLogging: false, EnableTesting: true)),
            DefaultFillManagerConfig = new()
            {
                AdReferenceIdToAdFillInfo = new()
                {
                    [BannerAdReference] = new(
                        units.BannerAdUnit,
                        AdType.Banner,
                        AdPosition.TopCenter,
                        units.AmazonBannerAdUnit,
                        ""
                    ),
                    [InterstitialAdReference] = Interstitial(units.InterstitialAdUnit),
                    [DoubleInterstitialAdReference] = Interstitial(units.DoubleInterstitialAdUnit),
                    [AppOpenAdReference] = Interstitial(units.AppOpenInterstitialAdUnit),
                    [RewardedAdReference] = new(
                        units.RewardedAdUnit,
                        AdType.Reward,
                        AdPosition.Centered,
                        units.AmazonRewardedAdUnit,
                        ""
                    ),
                },
            },
        };

        // The three interstitials have ad units of their own but share one Amazon unit.
        AdFillInfo Interstitial(string adUnitId) =>
            new(adUnitId, AdType.Interstitial, AdPosition.Centered, units.AmazonInterstitialAdUnit, "");
    }

    /// <summary>Only the first call acts. The task ends when every first fill has been asked for.</summary>
    public Task Initialize(bool prefillDoubleInterstitial) =>
        _initializeTask ??= InitializeOnce(prefillDoubleInterstitial);

    /// <summary>
    /// Readiness is tested first, so the service is not asked about fills before it is initialized.
    /// After that, a missing ad reads as NoFill.
    /// </summary>
    public AdAvailableReason GetAdAvailability(AdReference reference) =>
        !IsReady ? AdAvailableReason.AdSystemNotReady
        : _maxAdsService.IsAdFilled(reference) ? AdAvailableReason.Available
        : AdAvailableReason.NoFill;

    public Task<bool> TryShowInterstitial(string placement) =>
        TryShowInterstitialInternal(InterstitialAdReference, placement, "Interstitial");

    public Task<bool> TryShowDoubleInterstitial(string placement) =>
        TryShowInterstitialInternal(DoubleInterstitialAdReference, placement, "DoubleInterstitial");

    /// <summary>
    /// Draws on the same ad as TryShowInterstitial, so showing one uses the fill that the other
    /// would have had. The separate name appears only in the log line for a show that came too
    /// early.
    /// </summary>
    public Task<bool> TryShowLevelStartInterstitial(string placement) =>
        TryShowInterstitialInternal(InterstitialAdReference, placement, "LevelStartInterstitial");

    public Task<bool> TryShowAppOpenInterstitial(string placement) =>
        TryShowInterstitialInternal(AppOpenAdReference, placement, "AppOpenInterstitial");

    public async Task<(bool Shown, bool Rewarded)> TryShowRewardedVideo(string placement)
    {
        if (!CheckReady(RewardedAdReference, placement, "RewardedVideo"))
            return (false, false);
        // The outcome and the reward arrive separately. The outcome is stored first, so
        // GetLastAdInfo is already up to date while this method still waits for the reward, and
        // the reward is awaited whatever the outcome was.
        var result = await _maxAdsService.ShowRewardedAd(RewardedAdReference, placement);
        TryLogOutCome(RewardedAdReference, placement, result);
        return (result.Outcome == ShowAdOutcome.Success, await result.DelayedResults.GetRewardAvailable());
    }

    public void ShowBanner(string placement)
    {
        // The show is not awaited, so the flag below is set as soon as the banner is requested.
        _maxAdsService
            .ShowBannerAd(BannerAdReference, placement, CancellationToken.None, GameOverrideFrequency.WantsToShow)
            .Forget();
        _isBannerShown = true;
    }

    public void HideBanner()
    {
        _maxAdsService.HideBannerAd(BannerAdReference);
        _isBannerShown = false;
    }

    public void TrackShowMissInterstitial(string placement, string reason) =>
        TrackShowMiss(InterstitialAdReference, placement, reason);

    public void TrackShowMissDoubleInterstitial(string placement, string reason) =>
        TrackShowMiss(DoubleInterstitialAdReference, placement, reason);

    /// <summary>
    /// Recorded against the ordinary interstitial, because level starts show that same ad; only the
    /// placement can tell the two apart.
    /// </summary>
    public void TrackShowMissLevelStartInterstitial(string placement, string reason) =>
        TrackShowMiss(InterstitialAdReference, placement, reason);

    public void TrackShowMissAppOpenInterstitial(string placement, string reason) =>
        TrackShowMiss(AppOpenAdReference, placement, reason);

    public void TrackShowMissRewarded(string placement, string reason) =>
        TrackShowMiss(RewardedAdReference, placement, reason);

    public LxLastAdInfo? GetLastAdInfo() => _lastAdInfo;

    public void SetMuted(bool muted) => _maxAdsService.SetMuted(muted);

    private async Task InitializeOnce(bool prefillDoubleInterstitial)
    {
        await _maxAdsService.Initialize(CreateMaxAdsServiceConfig(), CancellationToken.None);
        // Set before the first fills are requested, so during the staggered loading callers see
        // NoFill rather than AdSystemNotReady. If the service's initialization throws, this line
        // is not reached and IsReady stays false.
        IsReady = true;
        await StaggeredAdFill(prefillDoubleInterstitial);
    }

    // One load at a time keeps the first moments of play smooth.
    private async Task StaggeredAdFill(bool prefillDoubleInterstitial)
    {
        // The order decides how soon each ad can be available: the rewarded video is requested
        // first and the app-open ad last.
        List<AdReference> order =
        [
            RewardedAdReference,
            BannerAdReference,
            InterstitialAdReference,
            DoubleInterstitialAdReference,
            AppOpenAdReference,
        ];
        if (!prefillDoubleInterstitial)
            order.Remove(DoubleInterstitialAdReference);
        foreach (var reference in order)
        {
            // The delay comes before each request, the first included, so five ads are requested
            // about 5, 10, 15, 20 and 25 seconds after the service is ready, and four ads end at
            // 20. The delay runs on the game's time provider rather than directly on the system
            // clock.
            await Task.Delay(FillStagger, Time.Provider);
            _maxAdsService.BeginAdFill(reference);
        }
    }

    private async Task<bool> TryShowInterstitialInternal(
        AdReference reference,
        string placement,
        string interstitialName
    )
    {
        if (!CheckReady(reference, placement, interstitialName))
            return false;
        // The result is stored for failed shows too, and only a Success outcome counts as shown
        // for the caller.
        var result = await _maxAdsService.ShowInterstitialAd(reference, placement, GameOverrideFrequency.WantsToShow);
        TryLogOutCome(reference, placement, result);
        return result.Outcome == ShowAdOutcome.Success;
    }

    /// <summary>
    /// Has a side effect: a false answer has already logged the state and recorded a miss, so
    /// callers just return and must not track it again. The last ad info is left as it was.
    /// </summary>
    private bool CheckReady(AdReference reference, string placement, string name)
    {
        if (IsReady)
            return true;
        var library = _maxAdsService.Debug;
        Logger.Log(
            $"{name} cannot be shown before the ad system is ready.\n"
                + $"Network initialised: {AdNetworkSdk.Shared.IsInitialized}, library: {library.InitializedState} ({library.InitializingState})"
        );
        TrackShowMiss(reference, placement, nameof(AdAvailableReason.AdSystemNotReady));
        return false;
    }

    private void TryLogOutCome(AdReference reference, string placement, ShowAdTaskResult result)
    {
        // Overwritten by each finished show, successful or not, so readers must check the outcome
        // inside it.
        _lastAdInfo = new(placement, result);
        if (result.Outcome != ShowAdOutcome.Success)
            Logger.Log($"Show {reference}:{placement} finished with {result.Outcome}");
    }

    private void TrackShowMiss(AdReference reference, string placement, string reason)
    {
        // With two dollar signs, single braces are literal and double ones insert a value: the
        // reason NoFill gives {"Reason":"NoFill"}.
        var json = $$"""{"Reason":"{{reason}}"}""";
        Logger.Log($"TrackShowMiss {reference}:{placement} with {json}");
        _maxAdsService.GameAnalytics.ShowMiss(reference, placement, retryCount: 0, json);
    }
}
