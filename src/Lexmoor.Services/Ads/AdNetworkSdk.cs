using Motor;

namespace Lexmoor.Services;

/// <summary>The stand-in for an ad network: it fetches nothing, shows a house card and reports as a network would.</summary>
public sealed class AdNetworkSdk
{
    public const string Version = "1.0.0";
    public const string NetworkName = "Lexmoor House";

    /// <summary>Design units to one of the network's points.</summary>
    public const float ScreenDensity = 3;

    static AdNetworkSdk() => Runtime.Stopped += () => Shared = new AdNetworkSdk();

    private AdNetworkSdk()
    {
        Banner = new BannerAdChannel(this);
        Interstitial = new FullScreenAdChannel(this, isRewarded: false);
        Rewarded = new FullScreenAdChannel(this, isRewarded: true);
    }

    /// <summary>Raised a frame after each call of <see cref="Initialize"/>.</summary>
    public event Action<AdNetworkConfiguration>? Initialized;

    /// <summary>The network of this run of the engine.</summary>
    public static AdNetworkSdk Shared { get; private set; } = new();

    public BannerAdChannel Banner { get; }
    public FullScreenAdChannel Interstitial { get; }
    public FullScreenAdChannel Rewarded { get; }

    /// <summary>Without one, a full-screen ad is over after a frame.</summary>
    public IAdPresenter? Presenter { get; set; }

    public bool IsInitialized { get; private set; }
    public bool IsTablet { get; set; }
    public bool IsShowingFullScreen { get; internal set; }
    public int FullScreenShows { get; internal set; }
    public AdNetworkConfiguration Configuration { get; set; } =
        new(true, Device.Country, ConsentFlowUserGeography: ConsentFlowUserGeography.Other);

    public string? UserId { get; set; }
    public bool? HasUserConsent { get; set; }
    public bool? DoNotSell { get; set; }
    public bool IsMuted { get; set; }
    public bool IsVerboseLoggingEnabled { get; set; }
    public bool IsCreativeDebuggerEnabled { get; set; }
    public IReadOnlyList<string>? SelectedAdUnitIds { get; private set; }
    public Dictionary<string, string> ExtraParameters { get; } = [];

    /// <summary>While set, every load fails with this code; ads that are loaded already stay ready.</summary>
    public AdErrorCode? LoadFailure { get; set; }

    /// <summary>While set, every full-screen show fails.</summary>
    public bool FailsToDisplay { get; set; }

    /// <summary>While set, rewarded ads close without their reward.</summary>
    public bool WithholdsRewards { get; set; }

    /// <summary>What an ad loaded from now on claims to earn.</summary>
    public double Revenue { get; set; } = 0.002;

    /// <summary>Starts the network, for the given ad units or for all; it may be called again.</summary>
    public void Initialize(IReadOnlyList<string>? adUnitIds = null)
    {
        SelectedAdUnitIds = adUnitIds;
        MainThread.Post(() =>
        {
            IsInitialized = true;
            Initialized?.Invoke(Configuration);
        });
    }

    /// <summary>Drops the unit's loaded ad, whatever its format.</summary>
    public void DestroyAd(string adUnitId)
    {
        foreach (var channel in (AdChannel[])[Banner, Interstitial, Rewarded])
            channel.Destroy(adUnitId);
    }

    public void ShowMediationDebugger() =>
        Log.Info($"{NetworkName} {Version}: {Configuration}, load failure: {LoadFailure?.ToString() ?? "none"}");

    public void ShowCreativeDebugger() => Log.Info($"{NetworkName}: {FullScreenShows} full-screen ads shown");
}
