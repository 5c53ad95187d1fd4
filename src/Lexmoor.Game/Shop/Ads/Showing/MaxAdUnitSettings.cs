namespace LexmoorSolitaire;

/// <summary>The ids under which the ad network knows the game's ads. Each is a setting, "ads.NAME", that defaults to its name.</summary>
public sealed class MaxAdUnitSettings(int systemMemoryMb, int graphicsMemoryMb = 0)
{
    private const int LowEndMemoryMb = 3072;

    public bool UseLowEndAdUnits { get; } = systemMemoryMb <= LowEndMemoryMb || graphicsMemoryMb < 0;

    public string InterstitialAdUnit => Id(nameof(InterstitialAdUnit));
    public string DoubleInterstitialAdUnit => Id(nameof(DoubleInterstitialAdUnit));
    public string AppOpenInterstitialAdUnit => Id(nameof(AppOpenInterstitialAdUnit));
    public string RewardedAdUnit => Id(nameof(RewardedAdUnit));
    public string BannerAdUnit => UseLowEndAdUnits ? BannerAdUnitLowEnd : BannerAdUnitDefault;
    public string BannerAdUnitDefault => Id(nameof(BannerAdUnitDefault));
    public string BannerAdUnitLowEnd => Id(nameof(BannerAdUnitLowEnd));
    public string AmazonBannerAdUnit => Id(nameof(AmazonBannerAdUnit));
    public string AmazonInterstitialAdUnit => Id(nameof(AmazonInterstitialAdUnit));
    public string AmazonRewardedAdUnit => Id(nameof(AmazonRewardedAdUnit));

    /// <summary>None: the header-bidding service issues keys for the two phone systems, and the desktop is neither.</summary>
    public string? GetAmazonSdkKey() => null;

    private static string Id(string name) => Settings.Get("ads." + name, name);
}
