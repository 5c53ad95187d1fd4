/*
 * Decides from config, player progress, purchases, cheats, account age and cooldowns whether an ad
 * may show, answering with a reason that names the first failed test. The ShouldShow methods
 * change nothing; the state they read is moved by the event methods, which the caller must invoke:
 * LevelEnd counts games, LostFocus and GainedFocus time an absence, and the Shown methods start or
 * clear cooldowns. Counters and cooldown ends live only in this object's memory, so they begin at
 * zero with a new instance. Times are whole epoch seconds.
 */
using Corvane.Basework;

namespace LexmoorSolitaire;

/// <summary>The rule book of ads: it says whether each kind may show now, and why not. It shows nothing itself.</summary>
public sealed class LxAdLogic(
    LxConfigManager configs,
    LxPlayerDataController player,
    ILxCheatLogic cheats,
    Func<TimeSpan?> accountAge
)
{
    private const string AdFreeMessage = "Interstitial ads disabled by IAP or cheats";
    private const string BlockedMessage = "Interstitial ads disabled by the blocking flag";

    private static readonly VtLogger Logger = new(nameof(LxAdLogic));

    /// <summary>
    /// Only the sum of these three counters is used, to space out the level-complete ads.
    /// </summary>
    private int _interstitialGamesWon;
    private int _interstitialGamesQuit;
    private int _interstitialGamesRestarted;
    /// <summary>
    /// Null while no absence is being timed.
    /// </summary>
    private long? _focusLostTimeStamp;
    /// <summary>
    /// The moment at which the cooldown ends, not its length; 0 means none.
    /// </summary>
    private long _appOpenInterstitialCooldown;
    private long _doubleInterstitialCooldownEndsTimestamp;
    private long _levelStartInterstitialCooldownEndsTimestamp;

    /// <summary>
    /// Turns a failed age lookup into null, which the age tests treat as old enough.
    /// </summary>
    public LxAdLogic(LxConfigManager configs, LxPlayerDataController player, ILxCheatLogic cheats, BaseworkApp app)
        : this(configs, player, cheats, () => app.TryGetPlayerAccountAge(out var age) ? age : null) { }

    // The names of these reasons go to analytics.
    public enum ShouldShowInterstitialReason
    {
        Show,
        NoAdsPurchased,
        Blocked,
        LevelThresholdNotMet,
        GameSkipped,
        AccountAgeNotMet,
    }

    public enum ShouldShowDoubleInterstitialReason
    {
        Show,
        Disabled,
        LevelThresholdNotMet,
        Cooldown,
    }

    public enum ShouldShowLevelStartInterstitialReason
    {
        Show,
        Disabled,
        NoAdsPurchased,
        Blocked,
        LevelThresholdNotMet,
        Cooldown,
    }

    public enum ShouldShowAppOpenInterstitialReason
    {
        Show,
        NoAdsPurchased,
        Blocked,
        LevelThresholdNotMet,
        AccountAgeNotMet,
    }

    /// <summary>Set on behalf of screens that must not be interrupted.</summary>
    public bool BlockInterstitials { get; set; }

    /// <summary>Whether an app-open ad was so recent that the next interstitial is to be skipped.</summary>
    public bool IsInterstitialOnCooldown => Now < _appOpenInterstitialCooldown;

    private static long Now => Utilities.EpochInSecondsUTC();
    /// <summary>
    /// Asked for at each use instead of being kept in a field, so a config that is replaced counts
    /// from the next question on.
    /// </summary>
    private LxAdsServiceConfig Config => configs.GetAdsServiceConfig();

    public bool AreAdsEnabled() => !player.Metagame.AdsPermanentlyDisabled && !cheats.AdsDisabled;

    /// <summary>
    /// A separate purchase flag from the permanent one in AreAdsEnabled, while the cheat switches
    /// off both.
    /// </summary>
    public bool AreInterstitialsDisabled() => player.Metagame.InterstitialAdsDisabled || cheats.AdsDisabled;

    /// <summary>
    /// The index counts from zero, hence the + 1: with a threshold of 10, banners begin once index
    /// 9, the tenth level, is complete.
    /// </summary>
    public bool ShouldShowBannerAds() =>
        player.MainPath.HighestCompletedLevelIndex + 1 >= Config.BannerAdLevelThreshold
        && !IsAccountYoungerThan(Config.DelayBeforeBannerAdsEnabled)
        && !player.Metagame.BannerAdsDisabled
        && !cheats.AdsDisabled;

    /// <summary>
    /// Call LevelEnd first, so that the game just finished is part of the count. The order of the
    /// tests decides which reason is reported when several fail.
    /// </summary>
    public ShouldShowInterstitialReason ShouldShowLevelCompleteInterstitial(int completedLevelNumber)
    {
        if (AreInterstitialsDisabled())
            return Because(AdFreeMessage, ShouldShowInterstitialReason.NoAdsPurchased);
        if (BlockInterstitials)
            return Because(BlockedMessage, ShouldShowInterstitialReason.Blocked);
        if (IsAccountYoungerThan(Config.DelayBeforeInterstitialAdsEnabled))
            return Because(
                "Interstitial ads disabled by delay since account creation",
                ShouldShowInterstitialReason.AccountAgeNotMet
            );
        if (!HasReached(Config.InterstitialAdLevelMinThreshold))
            return Because(
                "Player doesn't meet min level threshold for interstitial ads",
                ShouldShowInterstitialReason.LevelThresholdNotMet
            );
        // From here on the answer no longer depends on the count of games. An account that is too
        // young, or a player below the uncapped level, falls through to the counting below.
        if (
            !IsAccountYoungerThan(Config.DelayBeforeFullInterstitialAdsEnabled)
            && HasReached(Config.InterstitialAdLevelUncapped)
        )
            return Because(
                "Player data meets level criteria for uncapped interstitial ads",
                ShouldShowInterstitialReason.Show
            );

        // With an allowance of 3, counts of 3 and 6 leave no remainder and show an ad, while 4 and
        // 5 are skipped. An allowance of 0 would divide by zero, so the count itself is tested
        // instead, and passes only while it is 0.
        var games = _interstitialGamesWon + _interstitialGamesQuit + _interstitialGamesRestarted;
        var allowance = Config.InterstitialAdLevelsAllowance;
        return (allowance == 0 ? games : games % allowance) == 0
            ? Because(
                "Session data meets puzzle completion criteria for interstitial ads",
                ShouldShowInterstitialReason.Show
            )
            : Because(
                "Session data does not meet criteria for interstitial ads",
                ShouldShowInterstitialReason.GameSkipped
            );

        // Accepts the level just finished as well, even if the player's data does not yet list it
        // as complete.
        bool HasReached(int levelNumber) => IsComplete(levelNumber) || completedLevelNumber >= levelNumber;
    }

    /// <summary>Asked only after a level-complete interstitial, whose tests therefore need no repeating.</summary>
    public ShouldShowDoubleInterstitialReason ShouldShowDoubleInterstitial()
    {
        if (!Config.DoubleInterstitialAdEnabled)
            return Because("Double interstitial ads are disabled", ShouldShowDoubleInterstitialReason.Disabled);
        if (!IsComplete(Config.DoubleInterstitialAdLevelMinThreshold))
            return Because(
                "Player doesn't meet min level threshold for double interstitial ads",
                ShouldShowDoubleInterstitialReason.LevelThresholdNotMet
            );
        // The end itself is outside the cooldown: an end of 1000 still blocks at 999 and allows at
        // 1000.
        return Now < _doubleInterstitialCooldownEndsTimestamp
            ? Because("Double interstitial ads is on cooldown", ShouldShowDoubleInterstitialReason.Cooldown)
            : ShouldShowDoubleInterstitialReason.Show;
    }

    /// <summary>
    /// Applies no account age test, unlike the level-complete and app-open checks.
    /// </summary>
    public ShouldShowLevelStartInterstitialReason ShouldShowLevelStartInterstitial()
    {
        if (!Config.LevelStartInterstitialAdEnabled)
            return Because(
                "Level start interstitial ads are disabled",
                ShouldShowLevelStartInterstitialReason.Disabled
            );
        if (AreInterstitialsDisabled())
            return Because(AdFreeMessage, ShouldShowLevelStartInterstitialReason.NoAdsPurchased);
        if (BlockInterstitials)
            return Because(BlockedMessage, ShouldShowLevelStartInterstitialReason.Blocked);
        if (!IsComplete(Config.LevelStartInterstitialAdLevelMinThreshold))
            return Because(
                "Player doesn't meet min level threshold for level start interstitial ads",
                ShouldShowLevelStartInterstitialReason.LevelThresholdNotMet
            );
        return Now < _levelStartInterstitialCooldownEndsTimestamp
            ? Because("Level start interstitial ads is on cooldown", ShouldShowLevelStartInterstitialReason.Cooldown)
            : ShouldShowLevelStartInterstitialReason.Show;
    }

    /// <summary>
    /// Age is tested before the blocking flag, so a young account on a blocked screen is reported
    /// as AccountAgeNotMet.
    /// </summary>
    public ShouldShowAppOpenInterstitialReason ShouldShowAppOpenInterstitial()
    {
        if (AreInterstitialsDisabled())
            return Because(AdFreeMessage, ShouldShowAppOpenInterstitialReason.NoAdsPurchased);
        if (IsAccountYoungerThan(Config.DelayBeforeInterstitialAdsEnabled))
            return ShouldShowAppOpenInterstitialReason.AccountAgeNotMet;
        if (BlockInterstitials)
            return Because(
                "Interstitial ads disabled blocking flag (probably in the shop view)",
                ShouldShowAppOpenInterstitialReason.Blocked
            );
        return IsComplete(Config.InterstitialAdLevelMinThreshold)
            ? ShouldShowAppOpenInterstitialReason.Show
            : ShouldShowAppOpenInterstitialReason.LevelThresholdNotMet;
    }

    public void LevelEnd(GameFinishResult result)
    {
        // Games ended before the minimum level is complete are not counted, so the spacing of ads
        // starts from zero at that level.
        if (!IsComplete(Config.InterstitialAdLevelMinThreshold))
            return;
        if (result == GameFinishResult.Won)
            _interstitialGamesWon++;
        else if (result == GameFinishResult.Quit)
            _interstitialGamesQuit++;
        else
            _interstitialGamesRestarted++;
    }

    public void LostFocus() => _focusLostTimeStamp = Now;

    /// <summary>Whether the player was away long enough for an app-open ad; each absence answers true at most once.</summary>
    public bool GainedFocus()
    {
        // A null time stamp makes the difference null too, so gaining focus with no recorded loss
        // answers false.
        if (Now - _focusLostTimeStamp is not { } elapsed)
            return false;
        // Cleared before the length is judged, so a short absence is used up as well: with a limit
        // of 30 seconds, two absences of 20 do not add up to one of 40.
        _focusLostTimeStamp = null;
        // The right side runs only for a short absence; it logs the two numbers and yields false.
        return elapsed >= Config.InterstitialBackgroundedTime
            || Because(
                $"Focus lost for too short time to show an app open add:{elapsed} vs {Config.InterstitialBackgroundedTime}",
                false
            );
    }

    /// <summary>
    /// Starts both cooldowns with the session. Without this call their ends stay at 0, long past,
    /// and neither kind of ad would be held back at first.
    /// </summary>
    public void AppStarted()
    {
        SetDoubleInterstitialOnCooldown();
        SetLevelStartInterstitialOnCooldown();
    }

    /// <summary>
    /// Makes IsInterstitialOnCooldown true for the configured number of seconds from now.
    /// </summary>
    public void AppOpenShown() => _appOpenInterstitialCooldown = Now + Config.InterstitialAppOpenShownDelay;

    /// <summary>
    /// Zero lies before any current time, so the cooldown counts as over at once.
    /// </summary>
    public void ResetInterstitialCooldown() => _appOpenInterstitialCooldown = 0;

    public void LevelCompleteInterstitialShown() => ResetInterstitialCooldown();

    /// <summary>
    /// Besides starting its own cooldown, clears the one left by an app-open ad, as the other level
    /// interstitials do.
    /// </summary>
    public void DoubleInterstitialShown()
    {
        ResetInterstitialCooldown();
        SetDoubleInterstitialOnCooldown();
    }

    public void LevelStartInterstitialShown()
    {
        ResetInterstitialCooldown();
        SetLevelStartInterstitialOnCooldown();
    }

    public void SetDoubleInterstitialOnCooldown() =>
        _doubleInterstitialCooldownEndsTimestamp = Now + Config.DoubleInterstitialCooldown;

    public void SetLevelStartInterstitialOnCooldown() =>
        _levelStartInterstitialCooldownEndsTimestamp = Now + Config.LevelStartInterstitialCooldown;

    /// <summary>
    /// Hands the answer back unchanged, so that a test can log its reason and return in one
    /// expression.
    /// </summary>
    private static T Because<T>(string message, T answer)
    {
        Logger.Log(message);
        return answer;
    }

    /// <summary>
    /// Takes a level number counted from 1, while the path counts from 0: level 1 is index 0.
    /// </summary>
    private bool IsComplete(int levelNumber) => player.MainPath.IsLevelComplete(levelNumber - 1);

    // An unknown age never holds an ad back.
    private bool IsAccountYoungerThan(TimeSpan least) => accountAge() < least;
}
