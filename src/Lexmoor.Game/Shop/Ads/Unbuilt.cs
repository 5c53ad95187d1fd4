/*
 * Answers the ad calls with no ad library behind them: shows report false, and banner, mute and
 * tracking calls do nothing. No state is kept, so IsBannerShown stays false even after ShowBanner.
 */
using Corvane.Basework;

namespace LexmoorSolitaire;

/// <summary>Adapts the ad library.</summary>
public sealed class LxAdProvider : IAdProvider
{
public LxAdProvider(BaseworkApp app) { }
/// <summary>
/// Completes at once without making the provider ready, so callers must still check IsReady.
/// </summary>
public Task Initialize(bool prefillDoubleInterstitial) => Task.CompletedTask;
public bool IsReady { get; }
/// <summary>
/// Nothing assigns it, so it holds the enum's zero value.
/// </summary>
public AdAvailableReason IsRewardedAvailable { get; }
public bool IsBannerShown { get; }
public Rect? BannerSize { get; }
public Task<bool> TryShowInterstitial(string placement) => Task.FromResult(false);
public Task<bool> TryShowDoubleInterstitial(string placement) => Task.FromResult(false);
public Task<bool> TryShowLevelStartInterstitial(string placement) => Task.FromResult(false);
public Task<bool> TryShowAppOpenInterstitial(string placement) => Task.FromResult(false);
/// <summary>
/// Both answers are false, so a caller has no reward to grant.
/// </summary>
public Task<(bool Shown, bool Rewarded)> TryShowRewardedVideo(string placement) => Task.FromResult((false, false));
public void ShowBanner(string placement) { }
public void HideBanner() { }
public void TrackShowMissInterstitial(string placement, string reason) { }
public void TrackShowMissDoubleInterstitial(string placement, string reason) { }
public void TrackShowMissLevelStartInterstitial(string placement, string reason) { }
public void TrackShowMissAppOpenInterstitial(string placement, string reason) { }
public void TrackShowMissRewarded(string placement, string reason) { }
public LxLastAdInfo? GetLastAdInfo() => null;
public void SetMuted(bool muted) { }
}
