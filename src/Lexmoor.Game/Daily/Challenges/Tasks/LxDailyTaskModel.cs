/*
 * Pairs a saved task with the logic object that gathers its progress and the points it requires.
 * The constructor picks the logic from the saved task type through GetLogicForTask, which can also
 * be called on its own.
 */
namespace LexmoorSolitaire;

/// <summary>A task of the day in play: its logic and what it needs.</summary>
public sealed class LxDailyTaskModel(LxDailyTaskSaveData saveData, int pointRequirement)
{
    /// <summary>
    /// Created once per model, so pending progress lives as long as the model, and a new model
    /// starts from zero.
    /// </summary>
    public LxDailyTaskLogicBase TaskLogic { get; } = GetLogicForTask(saveData);
    public int PointRequirement { get; } = pointRequirement;

    /// <summary>
    /// Returns a new logic object on each call. Kinds with a parameter get the saved metadata:
    /// WordLength with "5" counts words of five or more tiles, and with unreadable text it falls
    /// back to 3. The four kinds that share the simple logic derive nothing from a win or a word;
    /// their amounts arrive through UpdateProgress. A type without a case throws, so a new kind
    /// needs its own entry here.
    /// </summary>
    public static LxDailyTaskLogicBase GetLogicForTask(LxDailyTaskSaveData saveData) =>
        saveData.TaskType switch
        {
            LxDailyTask.WordLength => new LxWordLengthTaskLogic(saveData.Metadata),
            LxDailyTask.NumWordsSubmitted => new LxWordSubmittedTaskLogic(),
            LxDailyTask.ScoreXWithWord => new LxScoreXWithWordTaskLogic(saveData.Metadata),
            LxDailyTask.SubmitNLetters => new LxWordSubmitNLetterTaskLogic(saveData.Metadata),
            LxDailyTask.WordStartsWithN => new LxWordStartsWithNTaskLogic(saveData.Metadata),
            LxDailyTask.WordEndsWithN => new LxWordEndsWithNTaskLogic(saveData.Metadata),
            LxDailyTask.OvercomeXEnchantedBottles => new LxClearEnchantedBottlesTaskLogic(),
            LxDailyTask.StarEarn => new LxStarEarnTaskLogic(),
            LxDailyTask.CompleteLevels => new LxOnLevelCompleteTaskLogic(),
            LxDailyTask.TimePlayingGame => new LxPlayLevelForSecondsTaskLogic(),
            LxDailyTask.CompleteLevelsFirstAttempt => new LxCompleteLevelFirstAttemptTaskLogic(),
            LxDailyTask.CompleteLevels3Stars => new LxCompleteLevel3StarsTaskLogic(),
            LxDailyTask.CompleteBonusGoals => new LxCompleteBonusGoalsTaskLogic(),
            LxDailyTask.GoldPlateLevels => new LxGoldPlateLevelsTaskLogic(),
            LxDailyTask.CompleteDifficultLevels => new LxCompleteDifficultLevelsTaskLogic(),
            LxDailyTask.ScoreXPointsInLevel => new LxScorePointsInLevelTaskLogic(saveData.Metadata),
            LxDailyTask.BrillianceEarn
            or LxDailyTask.LostWordsInscribed
            or LxDailyTask.OpenStarChest
            or LxDailyTask.WatchRewardedVideo => new LxSimpleSaveOnProgressTaskLogic(),
            LxDailyTask.LostWordsFoundInLevel => new LxFindLostWordsInLevelTaskLogic(),
            _ => throw new ArgumentException($"No logic found for task type of {(int)saveData.TaskType}"),
        };
}
