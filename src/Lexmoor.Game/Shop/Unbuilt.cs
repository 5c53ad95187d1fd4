using System.Diagnostics.CodeAnalysis;
using Corvane.Basework;

namespace LexmoorSolitaire;

/// <summary>The saved purchases.</summary>
public sealed class LxShopData : ISaveModel;

/// <summary>The saved rolling offer.</summary>
public sealed class LxRollingSkusEventData : ISaveModel;

/// <summary>Keeps the rolling offer.</summary>
public sealed class LxRollingSkusController(LxPlayerDataController persist, LxRollingSkusEventData data)
    : LxSaveController<LxRollingSkusEventData>(persist, data);

/// <summary>The saved three-offer event.</summary>
public sealed class LxThreeSkuEventData : ISaveModel;

/// <summary>Keeps the three-offer event.</summary>
public sealed class LxThreeSkuController(LxPlayerDataController persist, LxThreeSkuEventData data)
    : LxSaveController<LxThreeSkuEventData>(persist, data);

/// <summary>Keeps the purchases.</summary>
public sealed class LxShopDataSaveController(LxPlayerDataController persist, LxShopData data)
    : LxSaveController<LxShopData>(persist, data)
{
    public long AdFreePeriodExpiryTimeUtc => 0;

    public void GrantItemsPurchased(LxProductBundleConfig bundle, bool postponeUpdate, string context) { }
}

/// <summary>The shop's scene.</summary>
public sealed class LxShopView : VtView
{
    public LxShopView() => Kit.Layout(this, new Node());
}

/// <summary>The piggy bank.</summary>
public sealed class LxPiggyBankModel
{
    public bool IsFeatureEnabled() => false;

    public void AddPendingCoins(int coins) { }
}

/// <summary>Adapts the ad library.</summary>
public sealed class LxAdProvider
{
    public LxAdProvider(BaseworkApp app) { }

    public Task Initialize(bool doubleInterstitialAdEnabled) => Task.CompletedTask;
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

    void LevelEnd(GameFinishResult result, int levelNumber) { }

    Task TryShowLevelEndInterstitial(string placement, int levelNumber) => Task.CompletedTask;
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
}

/// <summary>The content of the three-offer event.</summary>
public sealed class LxRolling3SkuContentService
{
    public Task WaitForReady() => Task.CompletedTask;
}

/// <summary>How a level ended.</summary>
public enum GameFinishResult
{
    Won,
    Quit,
    Restarted,
}

/// <summary>What the shop dialog offers.</summary>
public enum LxShopDisplayType
{
    Default,
    OutOfCoins,
}

/// <summary>The shop as a dialog.</summary>
public sealed class LxStateShopDialog : VtState
{
    public sealed record LxShopPayload(
        string Trigger,
        UILayerStack Layers,
        LxShopDisplayType DisplayType,
        int CoinThreshold,
        string? PrevScreenName = null,
        string? PrevScreenCategory = null
    );

    protected override void OnStart(VtState? previous) => PopModal();
}
