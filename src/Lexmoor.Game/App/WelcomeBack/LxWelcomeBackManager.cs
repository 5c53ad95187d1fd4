using Corvane.Basework;

namespace LexmoorSolitaire;

/// <summary>Decides whether a player who has been away for long gets a gift.</summary>
public sealed class LxWelcomeBackManager(
    LxConfigManager configManager,
    LxPlayerDataController playerData,
    LxInternetConnectivityService connectivityService,
    ILxServerTime serverTime,
    BaseworkApp baseworkApp
)
{
    private static readonly VtAppPrefLong LastExitUnixSeconds = VtAppPref.Long(
        0,
        "LxWelcomeBackManager.LastExitUnixSeconds"
    );

    private bool _claimedThisSession;

    public LxWelcomeBackConfig Config => configManager.GetWelcomeBackConfig();

    public TimeSpan DaysSinceLastExit =>
        LastExitUnixSeconds.Value == 0
            ? TimeSpan.Zero
            : Time.UtcNow - DateTime.UnixEpoch.AddSeconds(LastExitUnixSeconds.Value);

    /// <summary>Whether the splash screen should wait for the remote config that tells if a gift is due.</summary>
    public bool ShouldCheckWelcomeBackState =>
        IsAvailable && DaysSinceLastExit >= LapsePeriod && Config.ShouldAwaitRemoteConfigIfLapsed;

    public bool ShouldShowWelcomeBackGift =>
        !_claimedThisSession
        && IsEligibleFirstOrNormalLaunch()
        && IsAvailable
        && Config.UserIsInRewardPeriod
        && HasBeenLongEnoughSinceLastWelcomeBack();

    private bool IsAvailable =>
        configManager.GetGameFeaturesConfig().FeatureEnabled(LxGameFeature.WelcomeBack)
        && connectivityService.Connected();

    private TimeSpan LapsePeriod => TimeSpan.FromMinutes(Config.LapsePeriodMinutes);

    private DateTimeOffset Now => new(serverTime.UtcNowAlwaysAvailable, TimeSpan.Zero);

    public void MarkExitTime() => LastExitUnixSeconds.Value = Now.ToUnixTimeSeconds();

    public void SaveClaimTime()
    {
        playerData.MainPath.LastWelcomeBackTimestamp = Now;
        _claimedThisSession = true;
    }

    /// <summary>After a reinstall, the save that remembers the last gift has yet to be recovered.</summary>
    private bool IsEligibleFirstOrNormalLaunch() =>
        baseworkApp.Identity.InstallIdInfo is not { WasCreatedThisSession: true }
        || !LxPlayerDataController.ReinstallAccountRecoveryNeeded.Value;

    private bool HasBeenLongEnoughSinceLastWelcomeBack() =>
        playerData.MainPath.LastWelcomeBackTimestamp.UtcDateTime + LapsePeriod < serverTime.UtcNow;
}
