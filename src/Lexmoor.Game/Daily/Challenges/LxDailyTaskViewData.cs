/*
 * Carries a snapshot of one task from the controller's ViewOf to its card, so changing it leaves
 * the saved task alone. TaskIdentifier leads back to that task for claims and tooltips, and tells
 * the dialog which card belongs to which task. The long constructor runs the short one first and
 * then fills in the rest, which a video card leaves at its defaults.
 */
namespace LexmoorSolitaire;

/// <summary>What one task card shows.</summary>
public sealed class LxDailyTaskViewData
{
    public LxDailyTaskViewData(
        LxDailyTask taskType,
        string taskIdentifier,
        int challengeTier,
        LxDailyChallengeDifficulty difficulty,
        string description,
        LxDailyTaskState state,
        int currentProgress,
        int requiredProgress,
        int progressEarned,
        int piecesOnComplete
    )
        : this(taskType, taskIdentifier, challengeTier)
    {
        (Difficulty, Description, State) = (difficulty, description, state);
        (CurrentProgress, RequiredProgress, ProgressEarned, PiecesOnComplete) = (
            currentProgress,
            requiredProgress,
            progressEarned,
            piecesOnComplete
        );
    }

    /// <summary>The video card's, which shows no progress.</summary>
    public LxDailyTaskViewData(LxDailyTask taskType, string taskIdentifier, int challengeTier) =>
        (TaskType, TaskIdentifier, ChallengeTier) = (taskType, taskIdentifier, challengeTier);

    public LxDailyTask TaskType { get; set; }
    public string TaskIdentifier { get; set; }
    public int ChallengeTier { get; set; }
    public LxDailyChallengeDifficulty Difficulty { get; set; }
    public string Description { get; set; } = "";
    public LxDailyTaskState State { get; set; }
    public int CurrentProgress { get; set; }
    public int RequiredProgress { get; set; }
    /// <summary>
    /// The recent part of CurrentProgress, in whole minutes for a time task.
    /// </summary>
    public int ProgressEarned { get; set; }
    public int PiecesOnComplete { get; set; }
}
