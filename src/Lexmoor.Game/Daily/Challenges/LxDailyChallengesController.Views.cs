/*
 * Turns the save and the configuration into what the dialog draws, without changing either. Each
 * poster piece lists the numbers of the steps that fill it, so the single count
 * PuzzlePiecesEarnedForMonth tells the state of the whole poster. ViewOf builds a card from the
 * saved task, its configured requirement and the recent gain that its model remembers.
 */
namespace LexmoorSolitaire;

// The month's poster and what the cards show.
public sealed partial class LxDailyChallengesController
{
    private const int SecondsPerMinute = 60;

    public LxDailyChallengePosterData? CurrentPoster => DailyConfig.GetPosterDataForTimestamp(Data.PuzzleTimestamp);

    public VtAddressableRef<Blueprint> GetPuzzleHandle() => CurrentPoster?.AssetRef ?? new();

    public int GetXpNeededForPuzzle() => CurrentPoster?.PuzzlePieceUnlockList.Sum(steps => steps.Length) ?? 0;

    /// <summary>
    /// A piece with steps 2, 5 and 9 stands at 2 of 3 once 5 steps are earned.
    /// </summary>
    public List<LxDailyChallengePuzzleViewData> GetPuzzlePieceStates()
    {
        var earned = Data.PuzzlePiecesEarnedForMonth;
        return
        [
            .. PieceSteps()
                .Select(steps => new LxDailyChallengePuzzleViewData(steps.Count(step => step <= earned), steps.Length)),
        ];
    }

    /// <summary>
    /// Without a poster the total is 0, which does not count as completed.
    /// </summary>
    public bool IsPuzzleCompleted() => GetXpNeededForPuzzle() is > 0 and var total && total == PuzzlePiecesEarned;

    /// <summary>
    /// Only the last step is compared, so a piece's steps must be listed in rising order; a piece
    /// without steps is never complete.
    /// </summary>
    public bool IsPieceCompleted(int pieceIndex) =>
        PieceSteps()[pieceIndex] is [.., var last] && PuzzlePiecesEarned >= last;

    /// <summary>The pieces that the last steps advanced, in piece order, once for each step a piece received.</summary>
    public List<int> GetLastPieceIndexesEarned(int count)
    {
        var earned = PuzzlePiecesEarned;
        var pieces = PieceSteps();
        List<int> indexes = [];
        for (var piece = 0; piece < pieces.Count; piece++)
        {
            // With 7 earned and a count of 2, steps 6 and 7 are looked up.
            for (var step = earned - count + 1; step <= earned; step++)
            {
                if (pieces[piece].Contains(step))
                    indexes.Add(piece);
            }
        }
        return indexes;
    }

    /// <summary>
    /// Without a poster, empty pieces stand in, so that the piece count and indexing still hold.
    /// </summary>
    private List<int[]> PieceSteps() =>
        CurrentPoster?.PuzzlePieceUnlockList ?? [.. Enumerable.Repeat(Array.Empty<int>(), NUM_PUZZLE_PIECES)];

    public List<LxDailyTaskViewData> GenerateTaskViewData() => GetTaskViewData();

    public List<LxDailyTaskViewData> GetTaskViewData() => [.. GetActiveTasks(true).Select(ViewOf)];

    public string GetTooltipForTask(string taskIdentifier)
    {
        var task = Data.TaskList?.Find(task => task.UniqueTaskIdentifier == taskIdentifier);
        if (task is null || !DailyConfig.DailyTasks.TryGetValue(task.TaskType, out var texts))
            return "";
        return FormatTaskDescriptor(texts.TaskTooltip, task);
    }

    private LxDailyTaskViewData ViewOf(LxDailyTaskSaveData task)
    {
        if (task.TaskType == LxDailyTask.WatchRewardedVideo)
            return new(task.TaskType, task.UniqueTaskIdentifier, task.ChallengeTier);
        var logic = _models.GetValueOrDefault(task)?.TaskLogic;
        var earned = logic is { RecentlyProgressed: true } ? logic.PreviousProgressEarned : 0;
        var (current, required) = (task.CurrentProgress, PointRequirementOf(task));
        // At 130 seconds, 80 of them new, the card shows 2 minutes with 2 earned: 130 / 60 is 2
        // and the earlier 50 / 60 is 0.
        if (task.TaskType == LxDailyTask.TimePlayingGame)
        {
            // The card counts whole minutes, so the gain is counted in them too.
            earned = current / SecondsPerMinute - Math.Max(0, current - earned) / SecondsPerMinute;
            (current, required) = (current / SecondsPerMinute, required / SecondsPerMinute);
        }
        return new(
            task.TaskType,
            task.UniqueTaskIdentifier,
            task.ChallengeTier,
            DailyConfig.ChallengeTiers[task.PlayerTier].GetRewardForTier(task.ChallengeTier)!.Difficulty,
            FormatTaskDescriptor(DailyConfig.DailyTasks[task.TaskType].TaskTitle, task),
            task.State,
            current,
            required,
            earned,
            StepsFor(task.ChallengeTier)
        );
    }

    /// <summary>
    /// The plural follows the number as shown, so a time task is turned into minutes first: 60
    /// seconds read as 1 and lose the "(s)".
    /// </summary>
    private string FormatTaskDescriptor(string rawString, LxDailyTaskSaveData task)
    {
        var requirement = PointRequirementOf(task);
        if (task.TaskType == LxDailyTask.TimePlayingGame)
            requirement /= SecondsPerMinute;
        var descriptor = _models.GetValueOrDefault(task)?.TaskLogic.MetadataDescriptor ?? "";
        var text = string.Format(rawString, requirement, descriptor);
        return text.Replace("(s)", requirement > 1 ? "s" : "");
    }
}
