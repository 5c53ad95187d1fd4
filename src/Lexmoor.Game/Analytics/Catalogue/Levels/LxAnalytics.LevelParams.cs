/*
 * Builds the parameter sets of level events. LevelParams writes the action and then one value for
 * each key of a key set, and its caller appends standing, league, board and match values to the
 * same AnalyticsParams. AnalyticsGetPuzzleExitParams runs that whole chain for a level in play.
 * The mastery and match groups test their own condition, so they can be called in any mode and
 * simply add no keys where they don't apply.
 */
namespace LexmoorSolitaire;

// The parameter sets that several level events share.
public static partial class LxAnalytics
{
    private const string LeaveAction = "levelLeave";

    /// <summary>A snapshot of the running level.</summary>
    internal static AnalyticsParams AnalyticsGetPuzzleExitParams(LxGameModel model, string action)
    {
        // Only the exact text levelLeave picks the Leave keys. The comparison is case-sensitive,
        // and any other action, such as inLevelDictionaryTap, gets the Exit keys.
        var metadata = LevelParams(
            action,
            action == LeaveAction ? LevelKeySets.Leave : LevelKeySets.Exit,
            key => LevelValue(model, key)
        );
        AddStanding(model, metadata);
        AnalyticsGetLeaguesMetadata(includeProfile: false, metadata);
        AnalyticsGetCommonGameLevelParams(metadata);
        AnalyticsTryGetCommonPvBLevelParams(model, metadata);
        return metadata;
    }

    internal static void AnalyticsAddStarsAndBonusGoalStats(LxGameModel model, AnalyticsParams metadata)
    {
        var goals = model.BonusGoalsManager;
        metadata.Add(PROGRESS_KEY_LEVEL_STARS, model.CalculateStars());
        if (goals.HasBonusGoal)
            metadata.Add(PROGRESS_KEY_LEVEL_GOAL, goals.EarnedBonusGoal);
        // IsLevelComplete is false throughout mastery, so the two HIGHEST keys appear only for
        // main-path levels recorded as complete.
        if (!IsLevelComplete(model.LevelIndex))
            return;

        metadata.Add(PROGRESS_KEY_LEVEL_STARS_HIGHEST, Player.MainPath.GetStarsEarnedForLevel(model.LevelIndex));
        if (goals.HasBonusGoal)
            metadata.Add(
                PROGRESS_KEY_LEVEL_GOAL_HIGHEST,
                Player.MainPath.IsBonusGoalComplete(model.LevelIndex) ? 1 : 0
            );
    }

    /// <summary>Adds nothing outside mastery.</summary>
    internal static void AnalyticsGetMasteryParams(AnalyticsParams metadata)
    {
        if (!IsMastery)
            return;
        var mastery = Player.MasteryLevels;
        metadata.Add(MASTERY_LEVELS_COMPLETED, mastery.CurrentContestNumCompletedLevels);
        // The contest in progress is counted too: 3 completed contests give 4.
        metadata.Add(MASTERY_CHALLENGES, mastery.TotalCompletedContests + 1);
        metadata.Add(MASTERY_CHALLENGES_MAX, mastery.HighestLevelsCompleted);
    }

    /// <summary>
    /// The flag is inverted: board resolution enabled sends 0, disabled sends 1.
    /// </summary>
    internal static void AnalyticsGetCommonGameLevelParams(AnalyticsParams metadata) =>
        metadata.Add("boardResolutionBypass", App.Configs.GetBoardResolutionConfig().BoardResolutionEnabled ? 0 : 1);

    internal static void AnalyticsTryGetCommonPvBLevelParams(LxGameModel model, AnalyticsParams metadata)
    {
        if (model.PvBModeModel is not { } match)
            return;
        var userWords = model.Stats.SpelledWords.ConvertAll(word => word.DisplayWord);
        var botWords = match.BotStats.SpelledWords.ConvertAll(word => word.DisplayWord);
        metadata.Add(LEVEL_PvB_USER_SCORE, match.CalculateScore());
        metadata.Add(LEVEL_PvB_BOT_SCORE, match.CalculateBotScore());
        metadata.Add(LEVEL_PvB_USER_WORDS_MADE, userWords);
        metadata.Add(LEVEL_PvB_BOT_WORDS_MADE, botWords);
        // A turn is one spelled word by either side, so 4 user words and 3 bot words give 7.
        metadata.Add(LEVEL_PvB_TURN, userWords.Count + botWords.Count);
    }

    // The keys that the callers of LevelParams may add after the set: standing, mastery, leagues, matches and the board.
    private const int RoomAfterLevelKeys = 16;

    private static AnalyticsParams LevelParams(string action, string[] keys, Func<string, object?> valueOf)
    {
        var metadata = new AnalyticsParams(1 + keys.Length + RoomAfterLevelKeys) { [PROGRESS_KEY_ACTION] = action };
        // The cached pieces are static, so anything a value lookup left behind outside an event is
        // dropped before this event reads its own values.
        ForgetEventPieces();
        try
        {
            foreach (var key in keys)
                metadata.Add(key, valueOf(key));
        }
        finally
        {
            // Runs also when valueOf throws, as it does on an unknown key, so no cached piece of
            // this level outlives the event.
            ForgetEventPieces();
        }
        return metadata;
    }

    private static void AddStanding(LxGameModel model, AnalyticsParams metadata)
    {
        AnalyticsAddStarsAndBonusGoalStats(model, metadata);
        AnalyticsGetMasteryParams(metadata);
    }
}
