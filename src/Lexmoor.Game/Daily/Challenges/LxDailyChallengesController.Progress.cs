/*
 * Feeds game events into the logic of the active tasks and moves the gain into the save. A gain
 * first waits in the task's model as pending progress, and ApplyModelProgressToTaskSave then adds
 * it to the saved task: at once for tasks that save at OnTaskProgress, on a win for those that
 * save at PuzzleWin. OnPuzzleStart belongs before a level's first word, because it drops what
 * PuzzleWin tasks still have pending.
 */
namespace LexmoorSolitaire;

// What the game reports: words, wins and typed amounts, and when their progress is written.
public sealed partial class LxDailyChallengesController
{
    public void OnPuzzleStart() => ClearPuzzleModels();

    public void OnWordSubmitted(LxDailyChallengeWordSubmittedData wordSubmittedData)
    {
        if (!FeatureEnabled())
            return;
        foreach (var task in GetActiveTasks(false))
            (ModelOf(task)?.TaskLogic as ILxWordSubmittedLogic)?.WordSubmitted(wordSubmittedData);
        ProcessSaveForSavePoint(LxTaskSavingPoint.OnTaskProgress);
    }

    public void OnLevelWin(LxDailyChallengePuzzleVictoryData puzzleVictoryData)
    {
        if (!FeatureEnabled())
            return;
        var replay = puzzleVictoryData.LevelPreviouslyCompleted;
        // A replay drops what its words left pending in PuzzleWin tasks, so those can gain only
        // from a logic that allows replays; it does not count towards the tier either.
        if (replay)
            ClearPuzzleModels();
        else
            Edit(data => data.LevelsPlayedForDay++);
        foreach (var task in GetActiveTasks(false))
        {
            if (
                ModelOf(task)?.TaskLogic is ILxPuzzleVictoryLogic logic
                && (!replay || logic.AllowProgressionOnPreviousLevel)
            )
                logic.PuzzleVictory(puzzleVictoryData);
        }
        ProcessSaveForSavePoint(LxTaskSavingPoint.PuzzleWin);
    }

    public void BrillianceChanged(int brillianceChange) =>
        ApplyProgressForTaskType(LxDailyTask.BrillianceEarn, brillianceChange);

    public void OnLostWordInscribed() => ApplyProgressForTaskType(LxDailyTask.LostWordsInscribed, 1);

    public void OnStarChestOpened() => ApplyProgressForTaskType(LxDailyTask.OpenStarChest, 1);

    public void ClearProgressedFlagsForTasks()
    {
        foreach (var model in _models.Values)
            model.TaskLogic.ResetProgressedFlag();
    }

    private void ApplyProgressForTaskType(LxDailyTask taskType, int progress)
    {
        // BrillianceChanged may report a loss; it ends here, so spending takes no progress back.
        if (progress <= 0 || !FeatureEnabled())
            return;
        foreach (var task in GetActiveTasks(false).Where(task => task.TaskType == taskType))
        {
            if (ModelOf(task) is not { } model)
            {
                VtDebug.LogError("Trying to apply data to model and it is null");
                continue;
            }
            model.TaskLogic.UpdateProgress(progress);
            // A PuzzleWin task keeps the gain pending until OnLevelWin reaches its save point.
            if (model.TaskLogic.SavePoint == LxTaskSavingPoint.OnTaskProgress)
                ApplyModelProgressToTaskSave(task, model);
        }
    }

    private void ProcessSaveForSavePoint(LxTaskSavingPoint savePoint)
    {
        foreach (var task in GetActiveTasks(false))
        {
            if (ModelOf(task) is { } model && model.TaskLogic.SavePoint == savePoint)
                ApplyModelProgressToTaskSave(task, model);
        }
    }

    private void ApplyModelProgressToTaskSave(LxDailyTaskSaveData task, LxDailyTaskModel model)
    {
        var logic = model.TaskLogic;
        if (logic.PendingProgress <= 0)
            return;
        task.CurrentProgress += logic.PendingProgress;
        // Emptied as soon as it is added, or the next save point would count the same gain again.
        logic.ResetPendingProgress(savePreviousProgress: true);
        // Surplus is cut off: with a requirement of 10, 8 saved and 5 pending make 13, stored as
        // 10 and Completed.
        if (task.CurrentProgress >= model.PointRequirement)
            (task.CurrentProgress, task.State) = (model.PointRequirement, LxDailyTaskState.Completed);
        QueueSave();
    }

    /// <summary>Progress of a lost or abandoned level never counts.</summary>
    private void ClearPuzzleModels()
    {
        foreach (var model in _models.Values.Where(model => model.TaskLogic.SavePoint == LxTaskSavingPoint.PuzzleWin))
            model.TaskLogic.ResetPendingProgress(savePreviousProgress: false);
    }

    private LxDailyTaskModel? ModelOf(LxDailyTaskSaveData task) => _models.GetValueOrDefault(task);
}
