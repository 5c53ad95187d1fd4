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

/// <summary>The home button of the three-offer event.</summary>
public sealed class LxHomeThreeSkusWidget : LxHomeRollingSkusWidget;

/// <summary>The rolling offers.</summary>
public sealed class LxStateHomeRollingSkusDialog : IdleDialogState;

/// <summary>The three-offer event.</summary>
public sealed class LxStateHomeThreeSkusDialog : IdleDialogState;
