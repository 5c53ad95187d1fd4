namespace LexmoorSolitaire;

/// <summary>Keeps the day's tasks and the monthly posters: rolls the tasks, counts what the game reports, and claims.</summary>
/// <remarks>Every date is the device's local one. Nothing is granted here: a claim answers what its caller grants.</remarks>
public sealed partial class LxDailyChallengesController : LxSaveController<LxDailyChallengeData>
{
    public const int STARTING_PLAYER_TIER = 4;
    public const int NUM_PUZZLE_PIECES = 12;

    private static readonly VtLogger Logger = new(nameof(LxDailyChallengesController));
    private static readonly DateTime Epoch = DateTime.UnixEpoch;

    private readonly Dictionary<LxDailyTaskSaveData, LxDailyTaskModel> _models = [];
    private readonly Random _random = new((int)Time.RealElapsed ^ Environment.TickCount);

    public LxDailyChallengesController(LxPlayerDataController persist, LxDailyChallengeData data)
        : base(persist, data)
    {
        // While the save loads, the player's level is not known yet, so a feature unlocked by level reads as off: the
        // day's tasks are kept then, and the home screen refreshes the day once it knows.
        if (FeatureEnabled() ? !CheckForRefresh() : DataInitialized)
            RefreshModelDict();
    }

    public LxDailyChallengeConfig DailyConfig => Persist.Configs.GetDailyChallengesConfig();
    public bool DataInitialized => Data.TaskList is not null;
    public int PlayerTierZeroBased => Data.PlayerTier;
    public int PuzzlePiecesEarned => Data.PuzzlePiecesEarnedForMonth;
    public int LevelsPlayedForDay => Data.LevelsPlayedForDay;
    public int ChallengesCompletedLifetime => Data.ChallengesCompletedLifetime;
    public IReadOnlyList<LxPosterUnlockData>? UnlockedPosters => Data.UnlockedPosters;

    private static DateTime Now => Time.LocalNow;

    public bool FeatureEnabled() =>
        !Persist.App.GlobalLogic.HoldDailyChallenges
        && LxGameFeature.DailyChallenges.IsEnabled()
        && DailyConfig.GetPosterDataForTimestamp(Now.Date) is not null;

    /// <summary>Starts a new day or month when one has begun; true when tasks were rolled.</summary>
    public bool CheckForRefresh()
    {
        if (!FeatureEnabled())
        {
            if (Data.TaskList is { Count: > 0 })
                Edit(data => (data.TaskList, data.TaskListTimestamp) = ([], Epoch));
            return false;
        }
        var now = Now;
        if (Data.PuzzleTimestamp.Year != now.Year || Data.PuzzleTimestamp.Month != now.Month)
            Edit(data => (data.PuzzleTimestamp, data.PuzzlePiecesEarnedForMonth) = (now, 0));
        else if (Data.TaskListTimestamp.Date == now.Date && Data.TaskList is not [])
            return false;
        RollNewTasks(updatePlayerTier: true, ftue: false);
        return true;
    }

    /// <summary>The first day's tasks, which the unlock tutorial walks through.</summary>
    public void SetupForUnlockFTUE()
    {
        Data.PlayerTier = STARTING_PLAYER_TIER;
        RollNewTasks(updatePlayerTier: false, ftue: true);
    }

    public List<LxDailyTaskSaveData> GetActiveTasks(bool includeUnclaimed) =>
        [
            .. (Data.TaskList ?? [])
                .Where(task =>
                    task.State == LxDailyTaskState.Active
                    || (includeUnclaimed && task.State == LxDailyTaskState.Completed)
                )
                .Take(3),
        ];

    /// <summary>How many of <see cref="GetActiveTasks"/> with the unclaimed ones wait to be claimed; asked every frame.</summary>
    public int GetTasksReadyToClaim()
    {
        var (counted, ready) = (0, 0);
        if (Data.TaskList is not { } tasks)
            return 0;
        foreach (var task in tasks)
        {
            if (task.State is not (LxDailyTaskState.Active or LxDailyTaskState.Completed))
                continue;
            if (task.State == LxDailyTaskState.Completed)
                ready++;
            if (++counted == 3)
                break;
        }
        return ready;
    }

    public bool HasLevelTimerTask() => GetActiveTasks(false).Any(task => task.TaskType == LxDailyTask.TimePlayingGame);

    public LxDailyTaskSaveData? GetChallenge(int challengeIndex) =>
        Data.TaskList?.Find(task => task.ChallengeTier == challengeIndex);

    public float GetChallengeProgress(int challenge) =>
        GetChallenge(challenge) is { } task ? (float)task.CurrentProgress / PointRequirementOf(task) : 0;

    public TimeSpan GetTimeRemainingDaily() => Data.TaskListTimestamp.Date.AddDays(1) - Now;

    public TimeSpan GetTimeRemainingMonth() => MonthOf(Data.PuzzleTimestamp).AddMonths(1) - Now;

    public void OnDailyDialogOpened() => Edit(data => data.LastDialogInteraction = Now);

    public bool HasViewedDialogPostTaskRefresh() => Data.LastDialogInteraction.Date >= Now.Date;

    private static DateTime MonthOf(DateTime time) => new(time.Year, time.Month, 1);

    private int PointRequirementOf(LxDailyTaskSaveData task) =>
        task.TaskType == LxDailyTask.WatchRewardedVideo
            ? 1
            : DailyConfig
                .DailyTasks[task.TaskType]
                .TasksPerTier[task.PlayerTier]
                .GetDataForChallenge(task.ChallengeTier)!
                .PointRequirement;

    /// <summary>The poster steps that claiming a task pays.</summary>
    private static int StepsFor(int challengeTier) =>
        challengeTier switch
        {
            1 or 2 or 3 => 1,
            4 => 2,
            _ => throw new ArgumentOutOfRangeException(nameof(challengeTier), challengeTier, "No such challenge."),
        };
}
