using System.Diagnostics.CodeAnalysis;
using Corvane.Basework;

namespace LexmoorSolitaire;

/// <summary>Adapts the ad library.</summary>
public sealed class LxAdProvider
{
    public LxAdProvider(BaseworkApp app) { }

    public Task Initialize(bool doubleInterstitialAdEnabled) => Task.CompletedTask;

    public LxLastAdInfo? GetLastAdInfo() => null;
}

/// <summary>Decides when ads show.</summary>
public sealed class LxAdLogic
{
    public LxAdLogic(LxConfigManager configs, LxPlayerDataController player, ILxCheatLogic cheats, BaseworkApp app) { }

    public void AppStarted() { }
}

/// <summary>Shows ads.</summary>
public interface IAdManager
{
    Task TryShowLevelStartInterstitial(string placement) => Task.CompletedTask;

    Task<(bool Shown, bool Rewarded)> ShowRewarded(string placement) => Task.FromResult((false, false));

    bool BlockUpdate { get; set; }
    bool BlockInterstitialAds { get; set; }
    void Update() { }
    void OnAppFocus(bool hasFocus) { }
    void BlockEverything(bool block) { }

    void ShowBannerAd(string placement) { }
    void HideBannerAd() { }

    void LevelEnd(GameFinishResult result, int levelNumber) { }

    Task TryShowLevelEndInterstitial(string placement, int levelNumber) => Task.CompletedTask;
    bool BlockBanners { get; set; }
    bool AreAdsEnabled() => false;
    AdAvailableReason IsRewardedAvailable => AdAvailableReason.AdSystemNotReady;
    void TrackShowMissRewarded(string placement, AdAvailableReason reason) { }
}

/// <summary>Shows ads.</summary>
public sealed class LxAdManager : IAdManager
{
    public LxAdManager(
        LxAdProvider provider,
        LxAdLogic logic,
        ILxAudioController audio,
        LxBannerScreenOffsetService offsets
    ) { }

    public bool BlockUpdate { get; set; }
    public bool BlockInterstitialAds { get; set; }
    public bool BlockBanners { get; set; }
}

/// <summary>Whether an ad can be shown.</summary>
public enum AdAvailableReason
{
    AdSystemNotReady,
    NoFill,
    Available,
}

/// <summary>Makes room for the banner.</summary>
public sealed class LxBannerScreenOffsetService;

/// <summary>Counts down to the next rewarded video.</summary>
public sealed class LxStateRVCountdownTimer : VtState
{
    protected override void OnStart(VtState? previous) { }
}

/// <summary>Limited-time offers.</summary>
public interface ILxLtoService
{
    Task WaitForReady() => Task.CompletedTask;
    void TryContentChunkDownload(Action onCompleted) { }
    bool TryGetLimitedTimeOffer([NotNullWhen(true)] out LxLtoHandler? offer, bool checkDate) =>
        (offer = null) is not null;
    bool IsFeatureEnabled() => false;
    DateTime GetEffectiveEndDateUtc(LxProductBundleConfig bundle) => default;
}

/// <summary>Limited-time offers.</summary>
public sealed class LxLtoService : ILxLtoService
{
    public LxLtoService(
        LxAddressablesService addressables,
        LxConfigManager configs,
        IResourceLoader loader,
        LxAlmanacService almanac
    ) { }
}

/// <summary>One limited-time offer.</summary>
public sealed class LxLtoHandler
{
    public Task<VtScene?> TryGetLtoSplashOverride() => Task.FromResult<VtScene?>(null);

    public LxProductBundleConfig BundleConfig { get; } = new();

    public Task<LxLimitedTimeOfferWidget?> TryGetLimitedTimeOfferWidget() =>
        Task.FromResult<LxLimitedTimeOfferWidget?>(null);
}

/// <summary>The content of the three-offer event.</summary>
public sealed class LxRolling3SkuContentService
{
    public Task WaitForReady() => Task.CompletedTask;

    public Task<LxHomeThreeSkusWidget?> TryGetThreeSkuWidget(string theme) =>
        Task.FromResult<LxHomeThreeSkusWidget?>(null);
}

/// <summary>How a level ended.</summary>
public enum GameFinishResult
{
    Won,
    Quit,
    Restarted,
}

/// <summary>How the latest full-screen ad went.</summary>
public sealed record LxLastAdInfo(
    string Placement,
    bool WasShown,
    string Outcome,
    string? AdReference = null,
    string? AdUnitId = null,
    string? AdNetwork = null,
    string? CreativeId = null,
    string? MediationError = null,
    string? PlatformError = null
);

/// <summary>Runs the three-offer event.</summary>
public sealed class LxThreeSkuEventHandler : LxBaseLiveEventHandler
{
    public string EventTheme => "";
}

/// <summary>The home button of a limited-time offer.</summary>
public sealed class LxLimitedTimeOfferWidget() : LxHomeButtonWidget(Art.Gift, Tone.Red), ILxTimerComponent
{
    public LxProductSpecialType OfferType { get; set; }

    public void UpdateTimer(TimeSpan timeRemaining) { }
}

/// <summary>The home button of the rolling offers.</summary>
public class LxHomeRollingSkusWidget() : LxHomeButtonWidget(Art.GiftBlue, Tone.Gold), ILxTimerComponent
{
    public void SetExpirationTime(DateTime utc) { }

    public void UpdateTimer(TimeSpan timeRemaining) { }
}

/// <summary>The home button of the three-offer event.</summary>
public sealed class LxHomeThreeSkusWidget : LxHomeRollingSkusWidget;

/// <summary>A limited-time offer.</summary>
public sealed class LxStateHomeLimitedTimeOfferDialog : IdleDialogState;

/// <summary>The rolling offers.</summary>
public sealed class LxStateHomeRollingSkusDialog : IdleDialogState;

/// <summary>The three-offer event.</summary>
public sealed class LxStateHomeThreeSkusDialog : IdleDialogState;
