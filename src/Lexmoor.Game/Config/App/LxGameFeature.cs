namespace LexmoorSolitaire;

/// <summary>An optional part of the game that the "game_features" document switches on and off.</summary>
public enum LxGameFeature
{
    HintButton = 0,
    LibrarySystem = 1,
    Scoring = 2,
    InGameMenuButton = 3,
    InGameDictionaryButton = 4,
    MainMenu = 5,
    DailySpin = 6,
    HomeScreenRewardedVideo = 7,
    League = 8,
    CommunityPrompt = 9,
    PiggyBank = 10,
    LiveEvents = 11,
    DrawpileRV = 12,
    ScheduledLto = 13,
    DailyChallenges = 14,
    CardSaver = 15,
    DailyWord = 16,

    /// <summary>Switching this on hides the pre-game dialogs.</summary>
    PreGameDialogSkip = 17,
    TapToSkip = 18,
    DailyLoginBonus = 19,
    Teams = 20,
    CardBacks = 21,
    Collections = 22,

    // 23 is reserved.
    Haptics = 24,
    Inbox = 25,
    PvBMode = 26,
    WelcomeBack = 27,
}
