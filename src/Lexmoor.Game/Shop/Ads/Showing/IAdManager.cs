namespace LexmoorSolitaire;

/// <summary>Where the game's screens ask for ads; a full-screen request made during another is dropped.</summary>
public interface IAdManager
{
    AdAvailableReason IsRewardedAvailable { get; }
    bool BlockBanners { get; set; }
    bool BlockInterstitialAds { get; set; }

    /// <summary>Freezes the banner as it is.</summary>
    bool BlockUpdate { get; set; }

    bool AreAdsEnabled();
    void ShowBannerAd(string? placement);
    void HideBannerAd();

    /// <summary>Counts a finished game; call it before <see cref="TryShowLevelEndInterstitial"/>.</summary>
    void LevelEnd(GameFinishResult result, int levelNumber);
    Task TryShowLevelEndInterstitial(string placement, int levelNumber);
    Task TryShowLevelStartInterstitial(string placement);

    /// <summary>Grant the reward only when <c>Rewarded</c> is true.</summary>
    Task<(bool Shown, bool Rewarded)> ShowRewarded(string placement);
    void TrackShowMissRewarded(string placement, AdAvailableReason reason);
    void BlockEverything(bool block);
    void OnAppFocus(bool isFocused);
    void Update();
}
