namespace LexmoorSolitaire;

/// <summary>From which level, and how often, each kind of ad may be shown.</summary>
[Synchronized]
public sealed class LxAdsServiceConfig : VtConfig, ILxConfigDocument
{
    public static VtConfigFileRef FileRef => LxRemoteConfigService.Document<LxAdsServiceConfig>("ads_service");

    [Synchronized, SerializeAs("preventAppSleep")]
    public bool PreventAppSleep;

    [Synchronized, SerializeAs("bannerAdLevelThreshold")]
    public int BannerAdLevelThreshold;

    [Synchronized, SerializeAs("bannerAdCycleTimeSeconds")]
    public int BannerAdCycleTimeSeconds;

    [Synchronized, SerializeAs("bannerUsePayerAdUnit")]
    public bool BannerUsePayerAdUnit;

    [Synchronized, SerializeAs("interstitialAdLevelMinThreshold")]
    public int InterstitialAdLevelMinThreshold;

    /// <summary>Below the uncapped level, only every this many games may end in an interstitial.</summary>
    [Synchronized, SerializeAs("interstitialAdLevelsAllowance")]
    public int InterstitialAdLevelsAllowance;

    [Synchronized, SerializeAs("interstitialAdLevelUncapped")]
    public int InterstitialAdLevelUncapped;

    /// <summary>Seconds out of focus before an app-open interstitial is considered.</summary>
    [Synchronized, SerializeAs("interstitialBackgroundedTime")]
    public int InterstitialBackgroundedTime;

    /// <summary>Seconds after an app-open interstitial in which the next level interstitial is skipped.</summary>
    [Synchronized, SerializeAs("interstitialAppOpenShownDelay")]
    public int InterstitialAppOpenShownDelay;

    [Synchronized, SerializeAs("doubleInterstitialAdEnabled")]
    public bool DoubleInterstitialAdEnabled;

    [Synchronized, SerializeAs("doubleInterstitialAdLevelMinThreshold")]
    public int DoubleInterstitialAdLevelMinThreshold;

    /// <summary>In seconds.</summary>
    [Synchronized, SerializeAs("doubleInterstitialCooldown")]
    public int DoubleInterstitialCooldown;

    [Synchronized, SerializeAs("levelStartInterstitialAdEnabled")]
    public bool LevelStartInterstitialAdEnabled;

    [Synchronized, SerializeAs("levelStartInterstitialAdLevelMinThreshold")]
    public int LevelStartInterstitialAdLevelMinThreshold;

    /// <summary>In seconds.</summary>
    [Synchronized, SerializeAs("levelStartInterstitialCooldown")]
    public int LevelStartInterstitialCooldown;

    /// <summary>The age that an account must reach; so are the next two.</summary>
    [Synchronized, SerializeAs("delayBeforeBannerAdsEnabled")]
    public TimeSpan DelayBeforeBannerAdsEnabled;

    [Synchronized, SerializeAs("delayBeforeInterstitialAdsEnabled")]
    public TimeSpan DelayBeforeInterstitialAdsEnabled;

    [Synchronized, SerializeAs("delayBeforeFullInterstitialAdsEnabled")]
    public TimeSpan DelayBeforeFullInterstitialAdsEnabled;

    /// <summary>In minutes.</summary>
    [Synchronized, SerializeAs("rewardedAdRefreshDuration")]
    public int RewardedAdRefreshDuration;

    /// <summary>In minutes.</summary>
    [Synchronized, SerializeAs("freeDailyRewardRefreshDuration")]
    public int FreeDailyRewardRefreshDuration;

    [Synchronized, SerializeAs("freeDailyReward")]
    public LxRVReward FreeDailyReward = new();

    /// <summary>The rewards of successive views.</summary>
    [Synchronized, SerializeAs("videoViewRewards")]
    public LxRVReward[] VideoViewRewards = [];
}
