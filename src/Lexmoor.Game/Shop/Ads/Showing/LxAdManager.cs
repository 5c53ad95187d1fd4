/*
 * Stands between the game's screens and the ad provider. Full-screen requests go through
 * RunFullScreen, which lets one flow run at a time; inside it the interstitials are checked
 * against LxAdLogic, shown with the game's sound off, and reported back to the rules only if they
 * really appeared, so that cooldowns follow what was seen. Banners work differently: ShowBannerAd
 * and HideBannerAd merely record a wish, and Update, which has to be called regularly, brings the
 * provider in line with it.
 */
namespace LexmoorSolitaire;

/// <summary>Holds each request for an ad against the rules, and has the provider carry out those that pass.</summary>
public sealed class LxAdManager : IAdManager
{
    private const string AppOpenInterstitialPlacement = "appForegrounded";
    private const string CooldownReason = "CoolDown";

    private static readonly VtLogger Logger = new(nameof(LxAdManager));

    private readonly IAdProvider _adProvider;
    private readonly LxAdLogic _adLogic;
    private readonly AdSoundControl _sound;
    private readonly IAdStateUpdateReceiver _adStateUpdateReceiver;
    /// <summary>
    /// Owned by RunFullScreen; OnAppFocus also reads it.
    /// </summary>
    private bool _showingFullScreenAd;
    /// <summary>
    /// Null until the provider has first been given a banner state, which keeps Update from taking
    /// "no banner" as already done.
    /// </summary>
    private bool? _isShowingBanner;
    private string? _currentBannerPlacement;
    private string? _requestedBannerPlacement;
    private bool _blockEverything;

    public LxAdManager(
        IAdProvider adProvider,
        LxAdLogic adLogic,
        ILxAudioController audioController,
        IAdStateUpdateReceiver adStateUpdateReceiver
    )
    {
        _adProvider = adProvider;
        _adLogic = adLogic;
        _sound = new AdSoundControl(audioController, AdsVolumeControl.TieToAnyGameAudio);
        _adStateUpdateReceiver = adStateUpdateReceiver;
        audioController.AddAudioSettingsChangedListener(UpdateAdVolume);
        // Sets the mute state now, without waiting for the player to change a setting. It needs
        // _sound and _adProvider, so it stays after their assignments.
        UpdateAdVolume();
    }

    public bool IsAdSystemReady => _adProvider.IsReady;
    public AdAvailableReason IsRewardedAvailable => _adProvider.IsRewardedAvailable;

    public bool BlockBanners
    {
        // The blanket block is mixed in only on reading, so lifting it brings back whatever value
        // was set here. BlockUpdate works the same way.
        get => field || _blockEverything;
        set;
    }

    public bool BlockUpdate
    {
        get => field || _blockEverything;
        set;
    }

    public bool BlockInterstitialAds
    {
        get => _adLogic.BlockInterstitials || _blockEverything;
        set => _adLogic.BlockInterstitials = value;
    }

    public bool AreAdsEnabled() => _adLogic.AreAdsEnabled();

    public void BlockEverything(bool block) => _blockEverything = block;

    /// <summary>
    /// Null keeps the placement asked for last; after HideBannerAd there is none left, so null then
    /// asks for nothing.
    /// </summary>
    public void ShowBannerAd(string? placement) => _requestedBannerPlacement = placement ?? _requestedBannerPlacement;

    public void HideBannerAd() => _requestedBannerPlacement = null;

    /// <summary>The placement at which a banner is wanted now, if any.</summary>
    public string? ShouldShowBanner() =>
        !BlockBanners && _adLogic.ShouldShowBannerAds() ? _requestedBannerPlacement : null;

    public void Update()
    {
        // Leaves the wish recorded, so a change made during the freeze is carried out by the first
        // Update after it.
        if (BlockUpdate)
            return;
        var wanted = ShouldShowBanner();
        if (_isShowingBanner is not null && wanted == _currentBannerPlacement)
            return;
        // HideBanner is only valid on a ready provider. Until then the two state fields stay
        // untouched, so later updates come back here and the switch is made once it is ready.
        if (_adProvider.IsReady)
        {
            (_currentBannerPlacement, _isShowingBanner) = (wanted, wanted is not null);
            // Hiding first makes a change of placement replace the old banner.
            _adProvider.HideBanner();
            if (wanted is not null)
                _adProvider.ShowBanner(wanted);
        }
        // Also before the provider is ready, so that the room is made before the banner comes.
        _adStateUpdateReceiver.NewBannerState(wanted is null ? null : _adProvider.BannerSize);
    }

    public void UpdateAdVolume()
    {
        // With TieToAnyGameAudio, ads are muted as soon as either music or sound effects are off,
        // or when the machine has no sound output.
        var muted = _sound.ShouldMuteAds();
        Logger.Log($"Setting ad mute: {muted}");
        _adProvider.SetMuted(muted);
    }

    public void LevelEnd(GameFinishResult result, int levelNumber) => _adLogic.LevelEnd(result);

    public Task TryShowLevelEndInterstitial(string placement, int levelNumber) =>
        RunFullScreen(async () =>
        {
            // Asked inside the flow, so a request dropped because another ad is running neither
            // spends the app-open cooldown nor records a miss.
            var reason = _adLogic.ShouldShowLevelCompleteInterstitial(levelNumber);
            if (MissReason(reason, LxAdLogic.ShouldShowInterstitialReason.Show) is not { } miss)
                return await _sound.InSilence(() => ShowLevelEndInterstitials(placement));
            _adProvider.TrackShowMissInterstitial(placement, miss);
            return false;
        });

    public Task TryShowLevelStartInterstitial(string placement) =>
        RunFullScreen(async () =>
        {
            var reason = _adLogic.ShouldShowLevelStartInterstitial();
            if (MissReason(reason, LxAdLogic.ShouldShowLevelStartInterstitialReason.Show) is { } miss)
            {
                _adProvider.TrackShowMissLevelStartInterstitial(placement, miss);
                return false;
            }
            var shown = await _sound.InSilence(() => _adProvider.TryShowLevelStartInterstitial(placement));
            // An ad that failed to appear starts no cooldown, so the next level start may try
            // again.
            if (shown)
                _adLogic.LevelStartInterstitialShown();
            return shown;
        });

    /// <summary>
    /// Asks none of the ad rules. A dropped or failed request comes back as (false, false), so no
    /// reward is due.
    /// </summary>
    public Task<(bool Shown, bool Rewarded)> ShowRewarded(string placement) =>
        RunFullScreen(() => _sound.InSilence(() => _adProvider.TryShowRewardedVideo(placement)));

    public void TrackShowMissRewarded(string placement, AdAvailableReason reason) =>
        TrackShowMissRewarded(placement, reason.ToString());

    public void TrackShowMissRewarded(string placement, string reason) =>
        _adProvider.TrackShowMissRewarded(placement, reason);

    public void OnAppFocus(bool isFocused)
    {
        // Focus changes during a full-screen flow neither begin nor end an absence, so they cannot
        // set off an app-open ad.
        if (_showingFullScreenAd)
            return;
        if (!isFocused)
            _adLogic.LostFocus();
        // GainedFocus uses up the recorded absence, so call it once per return, and only on a
        // gain.
        if (!isFocused || !_adLogic.GainedFocus())
            return;
        var reason = _adLogic.ShouldShowAppOpenInterstitial();
        if (reason == LxAdLogic.ShouldShowAppOpenInterstitialReason.Show)
            RunFullScreen(HandleAppFocusShow).Forget();
        else
            _adProvider.TrackShowMissAppOpenInterstitial(AppOpenInterstitialPlacement, reason.ToString());
    }

    /// <summary>Null when the interstitial may show. An app-open ad costs the next interstitial, and only that one.</summary>
    private string? MissReason(Enum reason, Enum show)
    {
        if (!reason.Equals(show))
            return reason.ToString();
        // Reached only once the rules have passed, so an interstitial that was refused anyway does
        // not use up the cooldown. The first one that passes is skipped and clears it; the next
        // may show.
        if (!_adLogic.IsInterstitialOnCooldown)
            return null;
        _adLogic.ResetInterstitialCooldown();
        return CooldownReason;
    }

    private async Task<bool> ShowLevelEndInterstitials(string placement)
    {
        if (!await _adProvider.TryShowInterstitial(placement))
            return false;
        // Comes before the second ad, so the first one counts even if the second fails.
        _adLogic.LevelCompleteInterstitialShown();
        var reason = _adLogic.ShouldShowDoubleInterstitial();
        if (reason != LxAdLogic.ShouldShowDoubleInterstitialReason.Show)
            _adProvider.TrackShowMissDoubleInterstitial(placement, reason.ToString());
        else if (await _adProvider.TryShowDoubleInterstitial(placement))
            _adLogic.DoubleInterstitialShown();
        // True whatever became of the second ad, since the first was shown.
        return true;
    }

    private async Task<bool> HandleAppFocusShow()
    {
        var shown = await _sound.InSilence(() => _adProvider.TryShowAppOpenInterstitial(AppOpenInterstitialPlacement));
        // Starts the cooldown that makes MissReason skip the next level interstitial.
        if (shown)
            _adLogic.AppOpenShown();
        return shown;
    }

    /// <summary>Runs one flow at a time; one that is dropped or fails answers "not shown".</summary>
    private async Task<T> RunFullScreen<T>(Func<Task<T>> flow)
        where T : struct
    {
        // No await separates this test from setting the flag, so on one thread two requests cannot
        // both pass.
        if (_showingFullScreenAd)
            return default;
        _showingFullScreenAd = true;
        try
        {
            return await flow();
        }
        catch (Exception error)
        {
            // The error ends here: callers see the default value, false or (false, false), and no
            // exception.
            Logger.LogError(error);
            return default;
        }
        finally
        {
            // Runs after failures too; otherwise one failed ad would leave the flag set and block
            // later requests.
            _showingFullScreenAd = false;
        }
    }
}
