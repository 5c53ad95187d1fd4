/*
 * Checks when LxAdManager shows an ad, and what ads do to the sound, with a fake provider and fake
 * speakers in place of the real ones. Most tests change the shared Config or the player's state,
 * move the host's clock, end levels through Win, and then read what Provider recorded. The rules
 * read the same configuration and player, so a change made inside a test takes effect after the
 * constructor has wired everything. The fade, mute and countdown tests use their own objects and
 * leave the manager aside.
 */
namespace LexmoorSolitaire.Tests;

public sealed class AdManagerTests : AppTest
{
    private readonly Provider _provider = new();
    private readonly Speakers _audio = new();
    private readonly LxAdManager _ads;
    /// <summary>
    /// Read through a lambda at the time of a check, so a test can set it after construction. Null,
    /// an unknown age, does not hold interstitials back.
    /// </summary>
    private TimeSpan? _accountAge;

    public AdManagerTests()
    {
        Host.Step();
        var rules = new LxAdLogic(App.Configs, Player, new LxCheatLogicNoop(), () => _accountAge);
        _ads = new LxAdManager(_provider, rules, _audio, new LxBannerScreenOffsetService());
        rules.AppStarted();
        Complete(levels: 300);
    }

    private static LxAdsServiceConfig Config => App.Configs.GetAdsServiceConfig();

    /// <summary>
    /// Thirty days away before each level end rule out a cooldown as the reason for a missing ad,
    /// and would also bring up an app-open ad if the shipped rules allowed one. Levels 10, 20 and
    /// 30 stay free; 40 is the first with an ad.
    /// </summary>
    [Fact]
    public void The_shipped_rules_show_one_interstitial_in_ten_levels_none_early_and_nothing_else()
    {
        _ads.ShowBannerAd("home");
        List<int> adLevels = [];
        for (var level = 1; level <= 60; level++)
        {
            Complete(level);
            _ads.Update();
            Await(_ads.TryShowLevelStartInterstitial("homePreGame"));
            StayAway(TimeSpan.FromDays(30));
            if (Win(level) == "interstitial")
                adLevels.Add(level);
        }

        Assert.Equal([40, 50, 60], adLevels);
        Assert.All(_provider.Shown, kind => Assert.Equal("interstitial", kind));
    }

    /// <summary>
    /// Half a day fails on age before the allowance matters; two days pass the age check, but an
    /// allowance of 0 skips the game. At 31 days or an unknown age the uncapped level 1, long
    /// passed at 300, lets the first win show an ad. In the last case 999 is out of reach, so the
    /// allowance of 1 does it.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0.5, "AccountAgeNotMet")]
    [InlineData(0, 1, 2, "GameSkipped")]
    [InlineData(10, 1, 31, "interstitial")]
    [InlineData(10, 1, null, "interstitial")]
    [InlineData(1, 999, 2, "interstitial")]
    public void A_young_account_is_spared_and_only_a_full_one_goes_uncapped(
        int allowance,
        int uncapped,
        object? ageInDays,
        string outcome
    )
    {
        (Config.InterstitialAdLevelsAllowance, Config.InterstitialAdLevelUncapped) = (allowance, uncapped);
        // The attribute boxes 2 as an int and 0.5 as a double, so a direct cast to double would
        // fail on the whole numbers.
        _accountAge = ageInDays is null ? null : TimeSpan.FromDays(Convert.ToDouble(ageInDays));
        Assert.Equal(outcome, Win());
    }

    /// <summary>
    /// Fifty seconds away fall short of the 60 and show nothing; exactly 60 bring the app-open ad.
    /// The first win is then refused with CoolDown and the second shows an interstitial, though the
    /// test does not advance the clock between them. After the double's cooldown one win shows an
    /// interstitial and a double, and the next an interstitial alone.
    /// </summary>
    [Fact]
    public void An_app_open_ad_spares_the_next_interstitial_only_and_the_double_waits_for_its_cooldown()
    {
        (
            Config.InterstitialAdLevelsAllowance,
            Config.InterstitialBackgroundedTime,
            Config.DoubleInterstitialAdEnabled
        ) = (1, 60, true);
        StayAway(TimeSpan.FromSeconds(50));
        StayAway(TimeSpan.FromSeconds(60));
        Assert.Equal("CoolDown", Win());
        Win();
        Host.Clock.Advance(TimeSpan.FromSeconds(Config.DoubleInterstitialCooldown));
        Win();
        Win();
        Assert.Equal(["appOpen", "interstitial", "interstitial", "double", "interstitial"], _provider.Shown);
    }

    [Fact]
    public void An_ad_free_period_stops_interstitials_while_it_lasts_and_only_removal_stops_the_banner()
    {
        (Config.InterstitialAdLevelsAllowance, Config.BannerAdLevelThreshold) = (1, 1);
        Player.Metagame.SetAdFreePeriod(Utilities.EpochInSecondsUTC() + 60, "quiet");
        _ads.ShowBannerAd("home");
        _ads.Update();
        // Win runs before the offset is read, as tuple members are evaluated from left to right.
        // The 150 at the top shows that the banner keeps its room during the ad-free period.
        Assert.Equal(("NoAdsPurchased", 150), (Win(), VtScreenListener.Instance.SafeAreaOffsets.Top));

        // The period's end is exclusive: at exactly 60 seconds interstitials are back.
        Host.Clock.Advance(TimeSpan.FromSeconds(60));
        Assert.Equal("interstitial", Win());

        Player.Metagame.DisableAdsPurchased();
        _ads.Update();
        Assert.Equal(("NoAdsPurchased", 0), (Win(), VtScreenListener.Instance.SafeAreaOffsets.Top));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Sound_comes_back_in_full_after_ads_in_a_row_even_when_they_fail(bool fails)
    {
        _provider.Fails = fails;
        for (var i = 0; i < 2; i++)
        {
            // Left pending on purpose: a second request during the showing must be turned away
            // with two falses, without disturbing the first. A provider that throws must also end
            // in two falses, not in an exception.
            var showing = _ads.ShowRewarded("spinAgain");
            Assert.Equal((false, false), Await(_ads.ShowRewarded("spinAgain")));
            Assert.Equal((!fails, !fails), Await(showing));
        }
        // Gives the fade back up time to finish before the volume is compared with the 0.8 it
        // started from.
        Host.Run(seconds: 1);
        Assert.Equal((true, true, 0.8f), (_audio.IsMusicOn, _audio.IsSoundOn, _audio.GlobalVolume));
    }

    /// <summary>
    /// A frame moves the volume by at most 0.03 / 0.25 of 0.8, that is 0.096, hence 0.8, 0.704,
    /// 0.608. Frames of 0.1 s need nine moves after the waiting one, ten in all. Frames of 0.2 s
    /// pass the deadline of 1.25 s on the seventh frame after the wait, so the eighth ends at 0.
    /// </summary>
    [Theory]
    [InlineData(0.1, 10)]
    [InlineData(0.2, 8)] // cut short by its deadline of five times its length
    public void A_fade_waits_a_frame_then_moves_at_most_three_hundredths_of_a_second_s_worth_a_frame(
        double frameSeconds,
        int frames
    )
    {
        var fade = new AdSoundControl(_audio, AdsVolumeControl.AlwaysOn).FadeVolumeTo(0, 0.25f);
        List<float> volumes = [];
        // The limit of 20 turns a fade that does not end into a failed count instead of a hang.
        while (!fade.IsCompleted && volumes.Count < 20)
        {
            Host.StepUnseen(frameSeconds);
            volumes.Add(_audio.GlobalVolume);
        }

        Assert.Equal(frames, volumes.Count);
        Assert.Equal([0.8f, 0.704f, 0.608f], volumes.Take(3).Select(volume => MathF.Round(volume, 3)));
        Assert.Equal(0, volumes[^1]);
    }

    /// <summary>
    /// TieToAnyGameAudio mutes as soon as one switch is off, TieToAllGameAudio only when both are.
    /// A muted device wins over every switch, even under AlwaysOn.
    /// </summary>
    [Theory]
    [InlineData(AdsVolumeControl.TieToAnyGameAudio, true, false, false, true)]
    [InlineData(AdsVolumeControl.TieToAnyGameAudio, true, true, false, false)]
    [InlineData(AdsVolumeControl.TieToAnyGameAudio, true, true, true, true)]
    [InlineData(AdsVolumeControl.TieToAllGameAudio, true, false, false, false)]
    [InlineData(AdsVolumeControl.TieToAllGameAudio, false, false, false, true)]
    [InlineData(AdsVolumeControl.TieToMusicSetting, false, true, false, true)]
    [InlineData(AdsVolumeControl.TieToSfxSetting, false, true, false, false)]
    [InlineData(AdsVolumeControl.AlwaysOn, false, false, false, false)]
    [InlineData(AdsVolumeControl.AlwaysOn, true, true, true, true)]
    [InlineData(AdsVolumeControl.AlwaysOff, true, true, false, true)]
    public void Ads_are_muted_by_a_silent_machine_or_by_the_audio_switches_their_policy_follows(
        AdsVolumeControl policy,
        bool musicOn,
        bool soundOn,
        bool deviceMuted,
        bool muted
    )
    {
        _audio.SetMusicOn(musicOn, notifyListeners: false);
        _audio.SetSoundOn(soundOn, notifyListeners: false);
        Assert.Equal(muted, new AdSoundControl(_audio, policy, () => deviceMuted).ShouldMuteAds());
    }

    /// <summary>
    /// The count must survive an update before the cooldown is set and another while it runs. When
    /// the clock reaches the set time exactly, both the count and the time go back to 0.
    /// </summary>
    [Fact]
    public void The_day_s_videos_start_over_when_their_cooldown_ends()
    {
        var timer = new LxStateRVCountdownTimer();
        Player.Metagame.SetRewardedAdsViewed(3);
        timer.Update();
        Player.Metagame.SetNextRewardedAdTime(Utilities.EpochInSecondsUTC() + 60);
        timer.Update();
        Assert.Equal(3, Player.Metagame.RewardedAdsViewed);

        Host.Clock.Advance(TimeSpan.FromSeconds(60));
        timer.Update();
        Assert.Equal((0, 0), (Player.Metagame.RewardedAdsViewed, Player.Metagame.NextRewardedAdTimeUtc));
    }

    /// <summary>
    /// The index counts from zero, so 300 levels give 300 star entries and a highest index of 299.
    /// </summary>
    private static void Complete(int levels)
    {
        Player.SaveData.MainPath.StarsEarnedPerLevel = [.. Enumerable.Repeat(1, levels)];
        Player.SaveData.MainPath.HighestCompletedLevelIndex = levels - 1;
    }

    /// <summary>Ends a level, and answers with the ad that showed or the reason why none did.</summary>
    private string Win(int level = 300)
    {
        // The level end is reported before the ad is asked for. The answer is whatever the
        // provider last noted, so a win that neither shows nor reports a miss would repeat the
        // previous answer.
        _ads.LevelEnd(GameFinishResult.Won, level);
        Await(_ads.TryShowLevelEndInterstitial("levelWon", level));
        return _provider.LastInterstitial;
    }

    private void StayAway(TimeSpan time)
    {
        _ads.OnAppFocus(false);
        Host.Clock.Advance(time);
        _ads.OnAppFocus(true);
        // The return to focus is not awaited, so an app-open ad that it starts gets a second of
        // frames to finish.
        Host.Run(seconds: 1);
    }

    private sealed class Provider : IAdProvider
    {
        public List<string> Shown { get; } = [];
        public string LastInterstitial { get; private set; } = "";
        public bool Fails { get; set; }
        public bool IsReady => true;
        public AdAvailableReason IsRewardedAvailable => AdAvailableReason.Available;
        public bool IsBannerShown => false;
        public Rect? BannerSize => new Rect(0, 0, 0, 50);

        public Task<bool> TryShowInterstitial(string placement) => Show(LastInterstitial = "interstitial");

        public Task<bool> TryShowDoubleInterstitial(string placement) => Show("double");

        public Task<bool> TryShowLevelStartInterstitial(string placement) => Show("levelStart");

        public Task<bool> TryShowAppOpenInterstitial(string placement) => Show("appOpen");

        public async Task<(bool Shown, bool Rewarded)> TryShowRewardedVideo(string placement) =>
            (await Show("rewarded"), true);

        public void ShowBanner(string placement) => Shown.Add("banner");

        public void HideBanner() { }

        /// <summary>
        /// Shares the property with TryShowInterstitial, so Win reads either outcome in one place;
        /// misses of other kinds are ignored and cannot overwrite it.
        /// </summary>
        public void TrackShowMissInterstitial(string placement, string reason) => LastInterstitial = reason;

        public void TrackShowMissDoubleInterstitial(string placement, string reason) { }

        public void TrackShowMissLevelStartInterstitial(string placement, string reason) { }

        public void TrackShowMissAppOpenInterstitial(string placement, string reason) { }

        public void TrackShowMissRewarded(string placement, string reason) { }

        public LxLastAdInfo? GetLastAdInfo() => null;

        public void SetMuted(bool muted) { }

        private Task<bool> Show(string kind)
        {
            // Noted before the failure, so Shown also counts attempts that crash.
            Shown.Add(kind);
            return Fails ? throw new InvalidOperationException("The network crashed.") : Task.FromResult(true);
        }
    }

    private sealed class Speakers : ILxAudioController
    {
        /// <summary>
        /// Starts below 1 so that a volume reset to full scale is told apart from one that was
        /// restored.
        /// </summary>
        public float GlobalVolume { get; set; } = 0.8f;
        public bool IsMusicOn { get; private set; } = true;
        public bool IsSoundOn { get; private set; } = true;

        public void SetMusicOn(bool on, bool notifyListeners) => IsMusicOn = on;

        public void SetSoundOn(bool on, bool notifyListeners) => IsSoundOn = on;

        public void PauseAll(float fadeOut) { }

        public void UnpauseAll(float fadeIn) { }

        public void AddAudioSettingsChangedListener(LxAudioSettingsChangedListener listener) { }
    }
}
