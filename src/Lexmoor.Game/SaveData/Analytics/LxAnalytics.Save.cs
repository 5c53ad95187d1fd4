/*
 * Turns the steps of a save conflict, a recovery or a sign-in into analytics events. Most methods
 * pass a name, a trigger and metadata to SaveScreen, which adds the shared category and FromHome
 * as the source. Two events call Screen directly because they name another source: the recovery
 * check uses the previous state, and the config failure the splash. DataSyncTrigger turns a
 * conflict's kind into the text that goes into the metadata.
 */
namespace LexmoorSolitaire;

// Save conflicts, recovery and sign-in.
public static partial class LxAnalytics
{
    private const string SaveCategory = "playerSave";

    public static void TrackPlayerSaveFoundDialogViewed(PlayerSaveConflictType conflictType) =>
        SaveScreen("playerSaveFoundDialog", "playerSaveFound", CreateMetadataForPlayerSave(conflictType));

    /// <summary>
    /// Success and failure share the screen name and differ in the trigger, so a failed resolution
    /// with the cloud save chosen goes out as saveConflictResolutionFailure with cloudSaveChosen
    /// true.
    /// </summary>
    public static void TrackPlayerSaveConflictResolved(
        bool wasSuccessful,
        bool cloudSaveChosen,
        PlayerSaveConflictType conflictType
    ) =>
        SaveScreen(
            "deviceSaveConflictResolution",
            wasSuccessful ? "saveConflictResolutionSuccess" : "saveConflictResolutionFailure",
            new { dataSyncTrigger = DataSyncTrigger(conflictType), cloudSaveChosen }
        );

    public static void TrackPlayerSaveRecoveryCheckViewed(VtState? previous, PlayerSaveConflictType conflictType) =>
        Screen(
            "saveRecoveryStateViewed",
            SaveCategory,
            "saveRecoveryCheck",
            () => CreateMetadataForPlayerSave(conflictType),
            ScreenOf(previous)
        );

    public static void TrackPlayerSaveSocialLoginClicked(string socialPlatform) =>
        SaveScreen("loginChooseSignInDialog", "socialLoginClicked", new { socialPlatform });

    public static void TrackPlayerSaveReadError(string errorString, PlayerSaveConflictType conflictType) =>
        SaveScreen(
            "socialLogin",
            "socialLoginContentionError",
            new { dataSyncTrigger = DataSyncTrigger(conflictType), errorString }
        );

    public static void TrackPlayerSaveSocialLoginConflictCanceled(string socialPlatform) =>
        SaveScreen("playerSaveFoundDialog", "socialLoginConflictCanceled", new { socialPlatform });

    public static void TrackSocialLoginConflictResult(bool wasSuccessful, bool cloudSaveChosen) =>
        SaveScreen(
            "loginConflictResolution",
            wasSuccessful ? "socialLoginConflictSuccess" : "socialLoginConflictFailure",
            new { cloudSaveChosen }
        );

    /// <summary>
    /// The choice goes under isCloudSaveChosen here, but under cloudSaveChosen in the two
    /// resolution events.
    /// </summary>
    public static void TrackPlayerSaveChosenFromConflict(bool cloudSaveChosen, PlayerSaveConflictType conflictType) =>
        SaveScreen(
            "playerSaveConfirmDialog",
            "playerSaveConflictSaveChosen",
            new { dataSyncTrigger = DataSyncTrigger(conflictType), isCloudSaveChosen = cloudSaveChosen }
        );

    /// <summary>
    /// Sends the owner as the enum member's name; Enum.GetName gives null for a value that has no
    /// member.
    /// </summary>
    public static void TrackPlayerSaveConflictFlagSet(string screen, string reason, OwnerSource ownerSource) =>
        SaveScreen(screen, "playerSaveConflictDetected", new { reason, owner = Enum.GetName(ownerSource) });

    public static void TrackPlayerSaveBlockingConfigFetchFailure() =>
        Screen(
            "fetchRemoteConfigBlocking",
            SaveCategory,
            "configFetchFailure",
            () => new AnalyticsParams(),
            ("splash", HomeCategory)
        );

    public static AnalyticsParams CreateMetadataForPlayerSave(PlayerSaveConflictType conflictType) =>
        new() { ["dataSyncTrigger"] = DataSyncTrigger(conflictType) };

    /// <summary>
    /// These texts differ from the enum's names: DeviceOwnershipConflict, for one, goes out as
    /// deviceSwitching. A kind without an arm here becomes unknown instead of throwing.
    /// </summary>
    private static string DataSyncTrigger(PlayerSaveConflictType conflictType) =>
        conflictType switch
        {
            PlayerSaveConflictType.SocialLoginContention => "socialLogin",
            PlayerSaveConflictType.DeviceOwnershipConflict => "deviceSwitching",
            PlayerSaveConflictType.AccountRecovery => "saveFound",
            PlayerSaveConflictType.CustomerSupport => "customerSupport",
            _ => "unknown",
        };

    /// <summary>
    /// The caller has built the metadata before this runs, and the lambda only hands it over; the
    /// direct callers of Screen build theirs inside the lambda.
    /// </summary>
    private static void SaveScreen(string name, string trigger, object metadata) =>
        Screen(name, SaveCategory, trigger, () => metadata, FromHome);
}
