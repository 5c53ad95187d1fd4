namespace LexmoorSolitaire;

/// <summary>The game's ads as the ad library serves them; no rule of the game's is applied here.</summary>
public interface IAdProvider
{
    bool IsReady { get; }
    AdAvailableReason IsRewardedAvailable { get; }
    bool IsBannerShown { get; }
    Rect? BannerSize { get; }

    Task<bool> TryShowInterstitial(string placement);
    Task<bool> TryShowDoubleInterstitial(string placement);
    Task<bool> TryShowLevelStartInterstitial(string placement);
    Task<bool> TryShowAppOpenInterstitial(string placement);
    Task<(bool Shown, bool Rewarded)> TryShowRewardedVideo(string placement);
    void ShowBanner(string placement);

    /// <summary>Only valid once <see cref="IsReady"/>.</summary>
    void HideBanner();
    void TrackShowMissInterstitial(string placement, string reason);
    void TrackShowMissDoubleInterstitial(string placement, string reason);
    void TrackShowMissLevelStartInterstitial(string placement, string reason);
    void TrackShowMissAppOpenInterstitial(string placement, string reason);
    void TrackShowMissRewarded(string placement, string reason);
    LxLastAdInfo? GetLastAdInfo();
    void SetMuted(bool muted);
}
