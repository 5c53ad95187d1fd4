/*
 * Gathers the cheat switches that game code reads and the cheat actions it calls, so that callers
 * need not know whether cheats are present. Nearly all members have a default body: queries answer
 * with a neutral value, actions do nothing and setters drop what they are given. Those defaults
 * can be reached only through a reference of type ILxCheatLogic, not through the implementing
 * class. LxCheatLogicNoop relies on them and stores just the three overrides that have no default.
 */
using Corvane.DebugPanels.Vars;

namespace LexmoorSolitaire;

/// <summary>
/// The game's one access point to developer cheats. Each member's default is the neutral one, which is the game's normal
/// behaviour, so an implementation writes only the cheats that it offers.
/// </summary>
public interface ILxCheatLogic
{
    // Seconds for which a cheat gesture must be held
    const float PressHoldTimeUnlockLostWord = 2f;
    /// <summary>
    /// Each gesture has its own constant, so one hold time can change without the others.
    /// </summary>
    const float PressHoldTimeUnlockLocation = 2f;
    const float PressHoldTimeUnlockLevel = 2f;
    const float PressHoldTimeUnlockBookReward = 2f;
    const float PressHoldTimeUnlockBook = 2f;
    const float PressHoldTimeCollectBook = 2f;

    // Levels and content
    string? LevelRampOverride { get; set; }
    /// <summary>
    /// No default body here, nor for LevelRampOverride and PreventMasteryLevelEarthRotation, so an
    /// implementation must declare all three. Until it is set, an auto-property such as the one in
    /// LxCheatLogicNoop holds the enum's zero value.
    /// </summary>
    LxProductSpecialType ForcedLtoOverride { get; set; }
    bool PreventMasteryLevelEarthRotation { get; set; }
    string DebugQueryParameters => "";
    bool ShowWordCollectionDialog => false;
    bool ShowBookCollectionDialog => false;
    bool ShowMementoCollectionDialog => false;
    /// <summary>
    /// The default setter discards its value: after setting true, the getter still answers false.
    /// The other properties here with an empty setter work the same way, so a caller must not
    /// expect to read back what it wrote.
    /// </summary>
    bool IgnoreEoc
    {
        get => false;
        set { }
    }
    /// <summary>
    /// Returns void despite its name, so a caller can neither await it nor learn when the work
    /// ends.
    /// </summary>
    void ValidatePuzzlesAsync() { }
    void UnlockMainPathLevelsUpTo(int maxLevelIndex) { }
    void UnlockAllMainPathLevels() { }
    void JumpToRightBeforeEndOfMainRampContent() { }
    void JumpToRightBeforeEndOfMasteryRampContent() { }

    // Screens
    LxHomeResources? CurrentHomeResources => null;
    CheatForcedLetterPicker ForcedLetterPicker
    {
        get => CheatForcedLetterPicker.none;
        set { }
    }
    /// <summary>
    /// RemovePuzzleCheats takes no argument, so an implementation that needs these resources to
    /// undo its work must keep them from here until then. The home pair below has the same shape.
    /// </summary>
    void InstallPuzzleCheats(LxPuzzleResources resources) { }
    void RemovePuzzleCheats() { }
    void InstallHomeCheats(LxHomeResources resources) { }
    void RemoveHomeCheats() { }
    void RequestPuzzleRestart() { }
    void TryCheatNextLetter(LxTileModel tileModel, LxGameTilePanel tilePanel) { }

    // Inventory and progress
    void AddBrilliance(int delta) { }
    void AddCoins(int coins) { }
    void RemoveAllCoins() { }
    void CheatResetFreeCoinsGift() { }
    void AddHearts(int hearts) { }
    void RemoveAllHearts() { }
    void CheatResetFreeHeartsGift() { }
    void AddStars(int delta) { }
    void AddBooster(LxBoosterType boosterType, int delta) { }
    void SetPiggyBankCoins(int coins) { }
    void EnableAllFeatures() { }
    void ClearTutorialProgress() { }
    void CompleteAllTutorials() { }
    void CompleteBonusGoal(bool complete) { }
    void ResetRewardChests() { }
    void ValidateRewardChestRolls(LxRewardChestType chestType) { }

    // Prize wheel and rewarded gifts
    bool UnlimitedDailyPrizeSpins => false;
    bool SkipExtraSpinRewardedVideos
    {
        get => false;
        set { }
    }
    (LxSpinnerPocket Pocket, bool IsForced) ForcedDailySpinResult => (LxSpinnerPocket.None, false);
    void CheatSpinsToClipboard(bool extraSpin) { }
    void CheatSetDailyPrizeResetTimeRemaining(int seconds) { }
    void CheatResetExtraSpins() { }
    /// <summary>
    /// The default leaves ForcedDailySpinResult at (None, false). Callers of that property should
    /// test IsForced, which tells a forced None from no forced result.
    /// </summary>
    void CheatSetForceDailySpinResult(LxSpinnerPocket result) { }
    void CheatResetFreeReward(int secondsRemaining) { }
    void CheatResetRewardedAds(int secondsRemaining) { }
    void CheatSetCheatUnlimitedDailyPrizes() { }

    // Daily word and login bonus; the two dates below stand for no override
    int DailyWordDayOffset => 0;
    DateTime DailyWordResetOverride
    {
        get => DateTime.UnixEpoch;
        set { }
    }
    /// <summary>
    /// This default is 0001-01-01, whereas DailyWordResetOverride uses 1970-01-01. A check for "no
    /// override" must compare with the right one of the two.
    /// </summary>
    DateTime DailyLoginBonusResetTimeOverride => default;
    void ResetDailyLoginBonusAvailable() { }
    void SetDailyLoginBonusLastClaimTime(int hours) { }
    void ResetDailyLoginBonusStreak() { }
    void SetDailyLoginBonusResetTimeOverride(int seconds) { }

    // Library
    bool ShowWordDebugCounters => false;
    void UnlockNextBook() { }
    void UnlockAllBooks() { }
    void ResetAllBooks() { }
    void FindRandomLostWord() { }
    void FindAllLostWords() { }
    void ResetAllLostWords() { }
    void ResetLibraryEntry() { }
    void UpdatedWordDebugCounters(bool value) { }

    // Teams, leagues and live events
    bool Teams_SimulateNoTeamsAvailable
    {
        get => false;
        set { }
    }
    void ClearLeagueData() { }
    void FakeLeagueScoreChange(int amount) { }
    void TeamsFakeLeagueScoreChange(int amount) { }
    void FakeLeagueScoreUpdate(int amount) { }
    void TeamsLeagueEnroll() { }
    void FakeLeagueFinish(bool forceCurrentRank) { }
    void FakeLeagueConfirmRewards() { }
    void FakeLeagueAddTimeOffset(int minutes) { }
    void FakeLeagueResetStartTime() { }
    void AddTimeOffsetBeforeEventEnd(LxLiveEventType eventType, int minutes) { }
    void AddMilestoneEventScore(int amount) { }
    void AddLiveEvent(LxLiveEventType eventType, int minutesRemaining) { }
    void DiscardLiveEvent(LxLiveEventType eventType) { }
    void RefreshLiveEventsFromServer() { }

    // Collections
    LxCollectionOpenGiftBoxResult? OpenCollectionGiftBox(string collectionId) => null;
    /// <summary>
    /// Null means that no box was opened, as it does for OpenCollectionGiftBox, so callers must
    /// handle it even though the cheat was asked for.
    /// </summary>
    LxCollectionOpenDuplicatesBoxResult? OpenCollectionDuplicatesBox(string collectionId) => null;
    void AddCollectionEventTokens(int tokens) { }
    void AddCollectionGiftBox(string collectionId) { }
    void AddCollectionDuplicatesCollected(string collectionId, int duplicates) { }
    void ClearCollectionProgress(string collectionId) { }
    void ResetCollectionLuckSystemAttempts(string collectionId) { }
    /// <summary>
    /// The simulations return nothing, so an implementation has to report its figures by its own
    /// means.
    /// </summary>
    void SimulateCollectionIntegration(string collectionId, int eventsCounter, int giftBoxes, int iterations) { }
    void SimulateCollectionRegularGiftBox(string collectionId, int iterations) { }
    void SimulateCollectionPrestigeGiftBox(string collectionId, int iterations) { }
    void SimulateCollectionNewItemsFromLuckSystem(string collectionId, int iterations) { }
    void SimulateCollectionGiftBoxesDropRate(string collectionId, int iterations) { }
    void SimulateCollectionRarityDropRate(string collectionId, int iterations) { }
    void SetPortraitCollected(PortraitId portraitId, bool setCollected) { }
    void RemovePortrait(PortraitId portraitId) { }
    void ResetAllPortraits() { }
    void SetCardBackCollected(CardBackId cardBackId, bool setCollected) { }
    void ResetAllCardBacks() { }

    // Device, updates, ads and account
    bool IgnoreForcedUpdate => false;
    bool SimulateForcedUpdate => false;
    bool SimulateRecommendedUpdate => false;
    bool AdsDisabled => false;
    bool IgnoreAgeRestriction => false;
    bool ForceReverifyOnResume => false;
    bool OverrideBackupSnapshotInterval => false;
    /// <summary>
    /// Has meaning only together with OverrideBackupSnapshotInterval. An implementation that turns
    /// that on must supply this too, or the interval it reports is 0 minutes.
    /// </summary>
    int BackupSnapshotIntervalMinutes => 0;
    bool ForceRestrictedRegion
    {
        get => false;
        set { }
    }
    bool SimulateNoInternetConnectivity
    {
        get => false;
        set { }
    }
    CheatNakamaServerConfig NakamaServerConfig
    {
        get => CheatNakamaServerConfig.Default;
        set { }
    }
    void ResetRecommendedUpdateTime() { }
    void SimulateReinstall() { }
    void OverrideNotificationsDelay(int seconds) { }
    void ScheduleTestNotification(int delaySeconds) { }
    /// <summary>
    /// LxDevMenu.Apply writes Time.Scale only when its own setting changes, so a scale that an
    /// implementation writes directly stays until then.
    /// </summary>
    void SetTimeScale(float timeScale) { }

    // Developer menu and save slots
    bool IsDevMenuOpen => false;
    void ShowDevMenu() { }
    void SaveGameToSaveSlot(int slotId) { }
    void RestoreGameFromSaveSlot(int slotId) { }
    void DeleteSaveSlot(int slotId) { }
    void AddDebugVar(string groupName, IDebugVar debugVar) { }
    /// <summary>
    /// The default makes a new empty list for each call, never null. Callers can loop over it
    /// unchecked, but a variable added to that list is lost, as is one passed to the default
    /// AddDebugVar.
    /// </summary>
    List<IDebugVar> GetDebugVarGroup(string groupName) => [];
}
