/*
 * Reports what the player presses or opens on the puzzle screen. Most operations pass fixed
 * strings to Tap, which sends a timing event with the group, an action that names the control, and
 * the location it was pressed in. A free hint that finds a word adds that word, and the dictionary
 * and lost-words views go through DictionaryScreen, which attaches a snapshot of the level. The
 * strings identify the events, so changing one makes it a different event to the back end.
 */
namespace LexmoorSolitaire;

// The puzzle screen's controls, menus and prompts.
public static partial class LxAnalytics
{
    /// <summary>
    /// Serves as event group, as location for controls directly on the board, and as screen
    /// category.
    /// </summary>
    private const string InLevel = "inLevel";
    private const string LevelScreen = "levelPlay";

    public static void TrackPuzzleCardGoalClicked() => Tap(InLevel, "cardGoalTap", InLevel);

    public static void TrackPuzzleScoreClicked() => Tap(InLevel, "scoreTap", InLevel);

    public static void TrackPuzzleBonusGoalClicked() => Tap(InLevel, "bonusGoalTap", InLevel);

    public static void TrackPuzzleSupportClicked() => Tap(InLevel, "levelSupport", "inLevelMenu");

    /// <summary>
    /// Opening the restart prompt and answering it are separate events, told apart by action and
    /// location; the quit controls follow the same pattern.
    /// </summary>
    public static void TrackPuzzleRestartClicked() => Tap(InLevel, "levelMenuRestart", "inLevelMenu");

    public static void TrackPuzzleRestartConfirmReturnClicked() =>
        Tap(InLevel, "levelRestartPromptReturn", "inLevelRestartPrompt");

    public static void TrackPuzzleRestartConfirmRestartClicked() =>
        Tap(InLevel, "levelRestartPromptRestart", "inLevelRestartPrompt");

    public static void TrackPuzzleQuitClicked() => Tap(InLevel, "levelMenuQuit", "inLevelMenu");

    public static void TrackPuzzleQuitConfirmReturnClicked() =>
        Tap(InLevel, "levelQuitPromptReturn", "inLevelQuitPrompt");

    public static void TrackPuzzleQuitConfirmQuitClicked() => Tap(InLevel, "levelQuitPromptQuit", "inLevelQuitPrompt");

    public static void TrackPuzzleMenuClosed() => Tap(InLevel, "levelMenuX", "inLevelMenu");

    public static void TrackPuzzleDrawPileQuitClicked() => Tap(InLevel, "levelDrawEndLevelDialog", "inLevelDrawPile");

    public static void TrackPuzzleDrawPileQuitConfirmQuitClicked() => Tap(InLevel, "levelDrawQuit", "inLevelDrawPile");

    public static void TrackPuzzleDrawPileQuitConfirmReturnClicked() =>
        Tap(InLevel, "levelDrawReturn", "inLevelDrawPile");

    public static void TrackPuzzleDrawPileQuitConfirmedHomeClicked() =>
        Tap(InLevel, "levelDrawHome", "inLevelDrawPile");

    public static void TrackPuzzleDrawPileQuitConfirmedRetryClicked() =>
        Tap(InLevel, "levelDrawRetry", "inLevelDrawPile");

    public static void TrackPuzzleVictoryReplayClicked() => Tap(InLevel, "levelVictoryReplay", "inLevelVictory");

    public static void TrackPuzzleVictoryContinueClicked() => Tap(InLevel, "levelCompleteHome", "levelCompletePrompt");

    /// <summary>
    /// A Word result sends the hint text along with the location. Draw sends freeHintDraw, and
    /// every other result sends freeHintNoHint; in both cases hintText is ignored.
    /// </summary>
    public static void TrackPuzzleFreeHintClicked(LxGameModel.FindHintResult hintResult, string? hintText)
    {
        const string location = "freeHint";
        if (hintResult == LxGameModel.FindHintResult.Word)
            Timing(InLevel, "freeHintWord", () => new { UILocation = location, hintWord = hintText });
        else
            Tap(InLevel, hintResult == LxGameModel.FindHintResult.Draw ? "freeHintDraw" : "freeHintNoHint", location);
    }

    public static void TrackPuzzleCompleteSkipFlow(bool isMastery, int levelNum)
    {
        // D4 pads to at least four digits and never cuts: mastery level 7 gives skipFlow_m0007,
        // main-path level 57 gives skipFlow_0057, and 12345 keeps its five digits.
        var action = $"skipFlow_{(isMastery ? "m" : "")}{levelNum:D4}";
        Tap(InLevel, action, action);
    }

    public static void TrackPuzzleDictionaryViewed(
        LxGameModel model,
        string? prevScreenName,
        string? prevScreenCategory
    ) => DictionaryScreen(model, "inLevelDictionaryTap", (prevScreenName, prevScreenCategory));

    public static void TrackPuzzleLostWordsTooltipViewed(
        LxGameModel model,
        string? prevScreenName,
        string? prevScreenCategory
    ) => DictionaryScreen(model, "inLevelLostWordInfoTap", (prevScreenName, prevScreenCategory));

    public static void TrackPuzzleCardSaverPurchaseDialog(string trigger) => Screen("cardSaverPopup", InLevel, trigger);

    /// <summary>
    /// The trigger doubles as the snapshot's action, and since neither caller passes levelLeave,
    /// the Exit keys are used. The model is read inside the Send callback, so a failure while
    /// collecting values stays within the guard and no screen event is tracked.
    /// </summary>
    private static void DictionaryScreen(LxGameModel model, string trigger, (string?, string?) previous) =>
        Send(() =>
        {
            var metadata = AnalyticsGetPuzzleExitParams(model, trigger);
            metadata.Add("libraryList", model.LostWordListAsString());
            return BuildScreen(LevelScreen, InLevel, trigger, metadata, previous);
        });
}
