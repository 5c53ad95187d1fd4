/*
 * Keeps the stars and bonus goal of each completed level in two parallel lists, where the position
 * is the level index and the length of the star list tells how many levels are complete.
 * CompleteLevel checks the level, grants brilliance, records the result, then adds stars and coins
 * to the inventory. It leaves the active level alone: SetActiveLevelAsCompleted and
 * AdvanceActiveLevel move that separately. These three do nothing while a mastery level runs,
 * unless forced.
 */
namespace LexmoorSolitaire;

/// <summary>Records wins on the main path, and knows which level comes next.</summary>
public sealed class LxMainPathSaveController : LxSaveController<LxMainPathData>
{
    private const int MaxStars = 3;

    private static readonly VtLogger Logger = new(nameof(LxMainPathSaveController));

    public LxMainPathSaveController(LxPlayerDataController persist, LxMainPathData data)
        : base(persist, data)
    {
        // RecordResult indexes both lists with the same level, so a goal list shorter than the
        // star list is filled up with false.
        while (data.SecondaryGoalAchievedPerLevel.Count < data.StarsEarnedPerLevel.Count)
            data.SecondaryGoalAchievedPerLevel.Add(false);
        if (data.FirstPlayTimeSecsUTC == 0)
            data.FirstPlayTimeSecsUTC = (int)Utilities.EpochInSecondsUTC();
        // Zero counts as not yet set. UnlockedLevelIndex reads the configs through Persist, so
        // those must be assigned before this controller is built.
        if (data.HighestPlayedLevelIndex == 0)
            data.HighestPlayedLevelIndex = UnlockedLevelIndex;
    }

    /// <summary>The next level to complete, or the last one once all are.</summary>
    public int UnlockedLevelIndex => Math.Min(Data.StarsEarnedPerLevel.Count, EocLevelIndex);

    public int ActiveLevelIndex => Data.ActiveLevelIndex;
    public int HighestCompletedLevelIndex => Data.HighestCompletedLevelIndex;
    public int HighestPlayedLevelIndex => Data.HighestPlayedLevelIndex;
    public int Brilliance => Data.Brilliance;
    public int FirstPlayTimeSecsUtc => Data.FirstPlayTimeSecsUTC;
    public int HighestLevelScore => Data.HighestLevelScore;
    public int HighestLevelScoreLevelIndex => Data.HighestLevelScoreLevelIndex;
    public int HighestLocationIntroSeenLevelIndex => Data.HighestLocationIntroSeenLevelIndex;
    public IReadOnlyDictionary<int, int> TotalNumWordsMade => Data.TotalNumWordsMade;

    /// <summary>The levels with all their stars and their bonus goal.</summary>
    public int NumLevelsGoldPlated =>
        Data
            .StarsEarnedPerLevel.Where(
                (stars, level) => stars >= LxStaticGameConfig.NumStarsForGoldPlating && IsBonusGoalComplete(level)
            )
            .Count();

    public DateTimeOffset LastWelcomeBackTimestamp
    {
        get => DateTimeOffset.FromUnixTimeSeconds(Data.LastWelcomeBackUnixSeconds);
        set => Edit(data => data.LastWelcomeBackUnixSeconds = value.ToUnixTimeSeconds());
    }

    private int EocLevelIndex => Persist.Configs.GetLocationList().EocLevelIndex;

    /// <summary>
    /// Levels are completed in order without gaps, so the length of the list is enough to decide.
    /// </summary>
    public bool IsLevelComplete(int levelIndex) => levelIndex >= 0 && levelIndex < Data.StarsEarnedPerLevel.Count;

    /// <summary>
    /// Gives 0 for a level not yet completed, which lets CompleteLevel count every star of a first
    /// win as new.
    /// </summary>
    public int GetStarsEarnedForLevel(int levelIndex) => Data.StarsEarnedPerLevel.ElementAtOrDefault(levelIndex);

    public bool IsBonusGoalComplete(int levelIndex) =>
        Data.SecondaryGoalAchievedPerLevel.ElementAtOrDefault(levelIndex);

    /// <summary>For <see cref="LxGlobalLogic"/> alone, which also tells leagues, challenges and analytics.</summary>
    public void AddBrilliance(int value) => Edit(data => data.Brilliance += value);

    /// <summary>
    /// Only ever raises the index, so going back to an earlier level leaves it unchanged.
    /// </summary>
    public void UpdateHighestLevelPlayedIndex()
    {
        if (HighestPlayedLevelIndex < ActiveLevelIndex)
            Edit(data => data.HighestPlayedLevelIndex = ActiveLevelIndex);
    }

    public void SetHighestLocationIntroSeenLevelIndex(int levelIndex) =>
        Edit(data => data.HighestLocationIntroSeenLevelIndex = levelIndex);

    /// <summary>Answers false when the index is that of the last level or beyond it.</summary>
    public bool SetActiveLevelIndex(int newActiveLevelIndex)
    {
        // With a last index of 99, both 99 and 100 store 99 and answer false, while 98 is stored
        // and answers true. ValidateAndMigrateAsync relies on the cap to pull back a save that is
        // beyond the last level.
        Edit(data => data.ActiveLevelIndex = Math.Min(newActiveLevelIndex, EocLevelIndex));
        return newActiveLevelIndex < EocLevelIndex;
    }

    /// <summary>
    /// Call before AdvanceActiveLevel: it reads ActiveLevelIndex, and after the advance it would
    /// mark the following level instead. The result decides which skipped mementos
    /// LxLocationsSaveController awards.
    /// </summary>
    public void SetActiveLevelAsCompleted(bool force = false)
    {
        if (!IsPaused(force))
            Edit(data => data.HighestCompletedLevelIndex = Math.Max(HighestCompletedLevelIndex, ActiveLevelIndex));
    }

    /// <summary>
    /// False means either that the main path is paused and nothing changed, or that the new index
    /// has reached the last level.
    /// </summary>
    public bool AdvanceActiveLevel(bool force = false) => !IsPaused(force) && SetActiveLevelIndex(ActiveLevelIndex + 1);

    /// <summary>Records a win and grants its rewards. Stars are granted only for beating the level's best.</summary>
    public void CompleteLevel(
        int levelIndex,
        int stars,
        int coinsEarned,
        LxMetaRewardsModel metaRewardsModel,
        int score,
        bool secondaryGoalAchieved,
        bool brillianceEligibleForLeagues,
        bool starsArePending,
        bool coinsArePending,
        VtLogger? logger = null,
        bool force = false
    )
    {
        if (IsPaused(force))
            return;
        logger
            ?.Create(nameof(CompleteLevel))
            .Log($"Level: {levelIndex + 1}; Stars: {stars}; Coins: {coinsEarned}; 2nd Goal: {secondaryGoalAchieved}");
        // Comes before any reward, so a locked level throws with nothing granted or recorded.
        ThrowIfLocked(levelIndex);

        var sourceEventId = Guid.NewGuid().ToString();
        Persist.App.GlobalLogic.AddBrilliance(
            metaRewardsModel,
            sourceEventId,
            "levelComplete",
            null,
            brillianceEligibleForLeagues
        );
        // Must be worked out before RecordResult replaces the old best. With a best of 1, a win
        // with 3 stars gives 2 new ones; a later win with 1 gives -2, and no stars are added.
        var newStars = stars - GetStarsEarnedForLevel(levelIndex);
        RecordResult(levelIndex, stars, secondaryGoalAchieved, score);

        // Stars are passed as pending only once the save has the post-win popup switched on;
        // otherwise the pending amount is 0.
        var showsStarsLater = starsArePending && Persist.Metagame.FeatureEnabled(GameFeature.PostWinPopup);
        if (newStars > 0)
            Persist.Inventory.Stars.Add(newStars, showsStarsLater ? newStars : 0, "levelCompleteReward");
        // Unlike stars, coins are added in full for a repeated win too.
        Persist.Inventory.Coins.Add(coinsEarned, coinsArePending ? coinsEarned : 0, "levelCompleteGoalsReward");
        // RecordResult writes to the data directly instead of through Edit, so the save is queued
        // here.
        QueueSave();
    }

    /// <summary>The share of a location's stars and bonus goals that the player has.</summary>
    public float ProgressForLocation(LxLocationConfig locationConfig, int startingLevel)
    {
        var ramp = Persist.App.RampManager.GetMainPathRamp();
        // The starting level counts from 1 and the indexes from 0.
        var levels = Enumerable.Range(startingLevel - 1, locationConfig.NumLevels).ToList();
        var withGoal = levels.Where(level => ramp.LevelHasBonusGoal(level)).ToList();
        var earned = levels.Sum(GetStarsEarnedForLevel) + withGoal.Count(IsBonusGoalComplete);
        // Each level is worth 3 stars, plus 1 point if it has a bonus goal. Ten levels, four with
        // goals, make 34 points, so 20 stars and 3 goals give 23/34, about 0.68. A location
        // without levels gives 0 rather than a division by zero.
        return levels.Count == 0 ? 0 : (float)earned / (MaxStars * levels.Count + withGoal.Count);
    }

    public void OnWordSubmitted(LxWordStats word) =>
        Edit(data =>
            data.TotalNumWordsMade[word.TileCount] = data.TotalNumWordsMade.GetValueOrDefault(word.TileCount) + 1
        );

    // Mastery levels run in place of the main path and keep their own progress.
    private bool IsPaused(bool force) => !force && Persist.App.MasteryLevels.IsRunning;

    private void ThrowIfLocked(int levelIndex)
    {
        // The next level to complete is allowed as well as those already done. Anything further
        // would leave a gap in the lists.
        if (levelIndex <= UnlockedLevelIndex)
            return;
        var details =
            "Cannot set stars earned for level if greater than number of completed "
            + $"levels. Level Index: {levelIndex}; {nameof(UnlockedLevelIndex)}: {UnlockedLevelIndex}";
        Logger.LogErrorDetails(details);
        throw new InvalidOperationException("Invalid Level Index. " + details);
    }

    private void RecordResult(int levelIndex, int stars, bool secondaryGoalAchieved, int score)
    {
        // An equal score keeps the level that reached it first.
        if (HighestLevelScore < score)
            (Data.HighestLevelScore, Data.HighestLevelScoreLevelIndex) = (score, levelIndex);
        if (IsLevelComplete(levelIndex))
        {
            // A replay can only improve the record: the higher star count stays, and a bonus goal
            // once achieved is not lost.
            Data.StarsEarnedPerLevel[levelIndex] = Math.Max(stars, Data.StarsEarnedPerLevel[levelIndex]);
            Data.SecondaryGoalAchievedPerLevel[levelIndex] |= secondaryGoalAchieved;
            return;
        }
        // Adding puts the result at the right position only because ThrowIfLocked has ruled out
        // indexes past the end of the list.
        Data.StarsEarnedPerLevel.Add(stars);
        Data.SecondaryGoalAchievedPerLevel.Add(secondaryGoalAchieved);
        LxAnalyticsGuard.Run(() => Persist.App.Analytics.LevelComplete(levelIndex + 1));
    }
}
