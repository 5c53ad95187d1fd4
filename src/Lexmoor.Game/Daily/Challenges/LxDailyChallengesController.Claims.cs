namespace LexmoorSolitaire;

// Claiming tasks, the video bonus and the month's poster.
public sealed partial class LxDailyChallengesController
{
    /// <summary>Turns the video slot into a bonus task one tier up; it is found only once a task is claimed.</summary>
    public void RewardedVideoViewedForBonus()
    {
        if (GetActiveTasks(true).Find(task => task.TaskType == LxDailyTask.WatchRewardedVideo) is not { } video)
            return;
        var tasks = Data.TaskList!;
        var bonus = RollForTask(
            Math.Clamp(Data.PlayerTier + 1, 0, 14),
            4,
            [.. tasks.Select(task => task.TaskType).Append(LxDailyTask.WatchRewardedVideo)]
        );
        tasks[tasks.IndexOf(video)] = bonus;
        _models.Remove(video);
        _models[bonus] = new LxDailyTaskModel(bonus, PointRequirementOf(bonus));
        QueueSave();
    }

    /// <summary>Marks a completed task claimed and pays its poster steps; answers the chest for the caller to grant.</summary>
    public (LxDailyChallengeTaskReward? Reward, int Steps) TryClaimTask(string taskIdentifier)
    {
        var task = GetActiveTasks(true).Find(task => task.UniqueTaskIdentifier == taskIdentifier);
        if (task is null)
        {
            Logger.LogError("Trying to claim a task " + taskIdentifier + " that is not in active list");
            return (null, 0);
        }
        if (task.State != LxDailyTaskState.Completed)
        {
            Logger.LogError(
                $"Trying to claim a task {taskIdentifier} that is not completed. Current state = {task.State}"
            );
            return (null, 0);
        }
        task.State = LxDailyTaskState.Claimed;
        if (task.TaskType == LxDailyTask.WatchRewardedVideo)
        {
            QueueSave();
            return (null, 0);
        }

        Data.ChallengesCompletedLifetime++;
        var total = GetXpNeededForPuzzle();
        var missing = total - Data.PuzzlePiecesEarnedForMonth;
        var granted = missing >= 1 ? Math.Min(missing, StepsFor(task.ChallengeTier)) : 0;
        Data.PuzzlePiecesEarnedForMonth += granted;
        // Every claim that finds the poster complete asks to unlock it, so one made after the last piece logs the
        // error. A month without a poster has nothing to unlock.
        if (total > 0 && Data.PuzzlePiecesEarnedForMonth == total)
        {
            var key = MonthOf(Data.PuzzleTimestamp);
            if (IsPosterUnlocked(key))
                Logger.LogError($"Poster for {key} was already unlocked but attempting to unlock it.");
            else
                UnlockPoster(key, Now);
        }
        QueueSave();

        var rewardId = DailyConfig.ChallengeTiers[task.PlayerTier].GetRewardForTier(task.ChallengeTier)!.RewardID;
        return (DailyConfig.ChestRewards.GetRewardForChestID(rewardId, _random), granted);
    }

    public bool IsPosterUnlocked(DateTime key) =>
        UnlockedPosters?.Any(poster => poster.PuzzleTimestampKey == key) ?? false;

    public void UnlockPoster(DateTime key, DateTime unlockDate)
    {
        if (UnlockedPosters?.FirstOrDefault(poster => poster.PuzzleTimestampKey == key) is { } unlocked)
        {
            Logger.Log($"Poster for {key} was already unlocked at {unlocked.PosterUnlockDate}");
            return;
        }
        Edit(data =>
            (data.UnlockedPosters ??= []).Add(
                new LxPosterUnlockData { PuzzleTimestampKey = key, PosterUnlockDate = unlockDate }
            )
        );
    }

    public bool HasUnviewedPosters() => UnlockedPosters?.Any(poster => !poster.PosterViewed) ?? false;

    public void SetPosterViewed(LxPosterUnlockData posterData) => Edit(_ => posterData.PosterViewed = true);
}
