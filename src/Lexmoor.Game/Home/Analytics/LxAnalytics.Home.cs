/*
 * Reports what the player does on the home screen, in settings, in places and in small prompts.
 * The public methods choose fixed names and pass them to Screen, Tap or Timing, or to the two
 * helpers here that add a location and a level to a play event. Places and levels come in counted
 * from zero and are reported counted from one. Metadata is handed over as a function, so it is
 * built when that function is called and not by the tracking method itself. No state is kept here.
 */
namespace LexmoorSolitaire;

// The home screen, its navigation bar, settings, places and small prompts.
public static partial class LxAnalytics
{
    private const string HomeScreen = "homeScreen";
    private const string PlayPrompt = "levelPlayPrompt";
    /// <summary>
    /// Serves as group, as location and as the stem of numbered names such as places_01.
    /// </summary>
    private const string Places = "places";
    private const string SettingsScreen = "settings";

    /// <summary>
    /// Reported from the home screen itself, while the confirm, cancel and goal events that follow
    /// carry the prompt as their location.
    /// </summary>
    public static void TrackHomePlayButtonClicked() => HomePlayTap("levelSelect", HomeScreen);

    public static void TrackHomePlayConfirmed() => HomePlayTap("levelPlay", PlayPrompt);

    public static void TrackHomePlayCanceled() => HomePlayTap("levelPlayX", PlayPrompt);

    public static void TrackHomeLevelBonusGoalClicked() => HomePlayTap("levelPlayGoal", PlayPrompt);

    public static void TrackHomeRatingsDialogViewed() => Screen("home", HomeCategory, "ratingsPrompt");

    /// <summary>
    /// A reaction other than Like or Dislike is reported as a dismissal, so a new value would be
    /// counted there until it gets its own case.
    /// </summary>
    public static void TrackHomeRatingsDialogInteraction(LxMetagameData.RateUsReaction reaction) =>
        Screen(
            "home",
            HomeCategory,
            reaction switch
            {
                LxMetagameData.RateUsReaction.Like => "ratingsPromptPositive",
                LxMetagameData.RateUsReaction.Dislike => "ratingsPromptNegative",
                _ => "ratingsPromptDismiss",
            }
        );

    /// <summary>
    /// The tab being left gives the group and the location, the tab being entered gives the action:
    /// from Home to Library this reports homeScreen, libraryMenu, homeScreen.
    /// </summary>
    public static void TrackNavigationTabClicked(NavigationTab sourceTab, NavigationTab destinationTab) =>
        Tap(TabNames(sourceTab).Group, TabNames(destinationTab).Action, TabNames(sourceTab).Location);

    public static void TrackSettingsSupportClicked() => Tap(SettingsScreen, "settingsSupport", SettingsScreen);

    public static void TrackSettingsFacebookClicked() => Tap(SettingsScreen, "settingsFacebookLink", SettingsScreen);

    public static void TrackSettingsPrivacyClicked() => Tap(SettingsScreen, "settingsPrivacyLink", SettingsScreen);

    /// <summary>
    /// The caller names the category here, unlike the notification toggle below, which is always
    /// reported under the home category.
    /// </summary>
    public static void TrackSettingsOpened(string screenCategory) =>
        Screen(SettingsScreen, screenCategory, "settingOpened", () => AddNotificationStatusToMetadata(null));

    public static void TrackNotificationsToggledSettings() =>
        Screen(SettingsScreen, HomeCategory, "notificationToggle", () => AddNotificationStatusToMetadata(null));

    public static void TrackLocalNotificationPopup(string trigger) =>
        Screen("localNotificationPopup", HomeCategory, trigger);

    public static void TrackSpecialNotificationEnablePopup(string trigger) =>
        Screen("localNotificationPopupSpecial", HomeCategory, trigger);

    /// <summary>
    /// Index 0 is reported as the action places_01, with the bare places as its location.
    /// </summary>
    public static void TrackHomePlaceClicked(int locationIndex) => Tap(Places, Numbered(Places, locationIndex), Places);

    /// <summary>
    /// The number goes into the action: leaving the place at index 4 gives placesBack_05.
    /// </summary>
    public static void TrackHomePlacesBackClicked(int locationIndex) =>
        Tap(Places, Numbered("placesBack", locationIndex), Places);

    public static void TrackPlacesLevelClicked(int locationIndex, int levelIndex) =>
        PlacesLevelTap("placesLevel", locationIndex, levelIndex);

    public static void TrackPlacesLevelPlayConfirmed(int locationIndex, int levelIndex) =>
        PlacesLevelTap("placesPlay", locationIndex, levelIndex);

    public static void TrackPlacesLevelPlayCanceled(int locationIndex, int levelIndex) =>
        PlacesLevelTap("placesLevelBack", locationIndex, levelIndex);

    public static void TrackPlacesLevelBonusGoalClicked(int locationIndex, int levelIndex) =>
        PlacesLevelTap("placesPlayGoal", locationIndex, levelIndex);

    /// <summary>
    /// The join community events carry no category, and their last name tells an automatic display
    /// from one the player asked for.
    /// </summary>
    public static void TrackJoinCommunityDialogAutoDisplayed() => Screen(HomeScreen, null, "joinCommunityPopup");

    public static void TrackJoinCommunityDialogPlayerOpened() => Screen(HomeScreen, null, "joinCommunityOpen");

    /// <summary>
    /// Carries the trigger as metadata, because the event name alone does not say what sent the
    /// player out of the game.
    /// </summary>
    public static void TrackJoinCommunityDialogJoinClicked() =>
        Screen(HomeScreen, null, "outOfGameSend", () => new { outOfGameSendTrigger = "joinCommunity" });

    public static void TrackJoinCommunityDialogCloseClicked() => Screen(HomeScreen, null, "joinCommunityClose");

    public static void TrackWelcomeBackDialog(LxProductBundleConfig bundle) =>
        Screen("welcomeBackPopup", HomeCategory, "popup_shown", () => WelcomeBackMetadataFromProductBundle(bundle));

    /// <summary>
    /// Sends the same bundle description as the popup's display, so that the two events can be
    /// matched by their content.
    /// </summary>
    public static void TrackWelcomeBackRewards(LxProductBundleConfig bundle) =>
        Screen("welcomeBackPopup", HomeCategory, "popup_collect", () => WelcomeBackMetadataFromProductBundle(bundle));

    public static void TrackForcedUpdateDialogShown() =>
        Screen("forcedUpdatePopup", HomeCategory, "forcedUpdateTriggered");

    public static void TrackForcedUpdateDialogClicked() =>
        Screen("forcedUpdatePopup", HomeCategory, "forcedUpdateConfirm");

    public static void TrackRecommendedUpdateDialogShown() =>
        Screen("recommendedUpdatePopup", HomeCategory, "recommendedUpdateTriggered");

    public static void TrackRecommendedUpdateUpdateTapped() =>
        Screen("recommendedUpdatePopup", HomeCategory, "recommendedUpdateConfirm");

    public static void TrackRecommendedUpdateLaterTapped() =>
        Screen("recommendedUpdatePopup", HomeCategory, "recommendedUpdateClose");

    public static void TrackAgeVerificationDialogShown() =>
        Screen("ageVerificationPopup", HomeCategory, "ageVerificationTriggered");

    public static void TrackAgeVerificationDialogClicked() =>
        Screen("ageVerificationPopup", HomeCategory, "ageVerificationConfirm");

    /// <summary>
    /// Adds the notification status to the given metadata, or to none when null is passed, as the
    /// settings events do. Without a notifications manager the status is false, so the key is
    /// present in either case.
    /// </summary>
    public static IDictionary<string, object?> AddNotificationStatusToMetadata(
        IDictionary<string, object?>? metadata
    ) =>
        Fill(
            metadata,
            keys =>
                keys.Add(
                    "notificationStatus",
                    App.LocalNotificationsManager?.NotificationsEnabledNativeAndClient ?? false
                )
        );

    /// <summary>
    /// Lists the bundle's rewards as type and amount joined by an underscore, with commas between
    /// them: amounts of 100 and 2 end the two entries in _100 and _2. A bundle without rewards
    /// gives an empty text.
    /// </summary>
    internal static AnalyticsParams WelcomeBackMetadataFromProductBundle(LxProductBundleConfig bundle) =>
        new()
        {
            ["bonusList"] = string.Join(
                ",",
                bundle.RewardData.Select(reward => $"{reward.ContentType}_{reward.Amount}")
            ),
        };

    /// <summary>
    /// The level is the player's unlocked one, looked up inside the function and so at the time the
    /// metadata is built.
    /// </summary>
    private static void HomePlayTap(string action, string location) =>
        Timing(HomeScreen, action, () => new { UILocation = location, levelID = UnlockedLevelIdentifier() });

    /// <summary>
    /// The place appears in both the action and the location. For placesLevel with place 2 and
    /// level 0, the action is placesLevel_03, the location places_03 and the level 1.
    /// </summary>
    private static void PlacesLevelTap(string action, int locationIndex, int levelIndex) =>
        Timing(
            Places,
            Numbered(action, locationIndex),
            () => new { UILocation = Numbered(Places, locationIndex), levelID = levelIndex + 1 }
        );

    /// <summary>
    /// Adds one and pads to two digits: index 0 gives _01 and index 11 gives _12. From index 99 on
    /// the number simply grows to three digits.
    /// </summary>
    private static string Numbered(string name, int locationIndex) => $"{name}_{locationIndex + 1:D2}";

    // These names predate the tabs, and the back end knows them as they are.
    private static (string Group, string Location, string Action) TabNames(NavigationTab tab) =>
        tab switch
        {
            NavigationTab.Shop => ("shopUnimplemented", "shopUnimplemented", "shopUnimplemented"),
            NavigationTab.Stats => ("statsUnimplemented", "statsUnimplemented", "shopUnimplemented"),
            NavigationTab.Home => (HomeScreen, HomeScreen, "home"),
            NavigationTab.Competitions => (Places, Places, Places),
            NavigationTab.Library => (Library, "libraryHome", "libraryMenu"),
            _ => ("unknown", "unknown", "unknown"),
        };
}
