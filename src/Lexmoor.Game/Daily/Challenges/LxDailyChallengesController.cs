namespace LexmoorSolitaire;

/// <summary>The saved daily challenges. Times are local, and the Unix epoch stands for never.</summary>
public sealed class LxDailyChallengeData : ISaveModel
{
    /// <summary>The three challenges and then the video task; null until the first roll.</summary>
    public List<LxDailyTaskSaveData>? TaskList { get; set; }
    public DateTime TaskListTimestamp { get; set; } = DateTime.UnixEpoch;

    /// <summary>Counts from 0.</summary>
    public int PlayerTier { get; set; }
    public DateTime LastDialogInteraction { get; set; } = DateTime.UnixEpoch;

    /// <summary>First wins since the tier was last reviewed.</summary>
    public int LevelsPlayedForDay { get; set; }
    public List<LxPosterUnlockData>? UnlockedPosters { get; set; }

    /// <summary>Its month chooses the poster that is being pieced together.</summary>
    public DateTime PuzzleTimestamp { get; set; } = DateTime.UnixEpoch;
    public int PuzzlePiecesEarnedForMonth { get; set; }
    public int ChallengesCompletedLifetime { get; set; }
}

/// <summary>A poster that the player has completed.</summary>
public sealed class LxPosterUnlockData
{
    /// <summary>The first day of the poster's month.</summary>
    public DateTime PuzzleTimestampKey { get; set; }
    public DateTime PosterUnlockDate { get; set; }
    public bool PosterViewed { get; set; }
}

/// <summary>Keeps the day's tasks and the monthly posters.</summary>
public sealed partial class LxDailyChallengesController(LxPlayerDataController persist, LxDailyChallengeData data)
    : LxSaveController<LxDailyChallengeData>(persist, data)
{
    public bool DataInitialized => Data.TaskList is not null;
    public int PlayerTierZeroBased => Data.PlayerTier;
    public int PuzzlePiecesEarned => Data.PuzzlePiecesEarnedForMonth;
    public int LevelsPlayedForDay => Data.LevelsPlayedForDay;
    public int ChallengesCompletedLifetime => Data.ChallengesCompletedLifetime;
    public IReadOnlyList<LxPosterUnlockData>? UnlockedPosters => Data.UnlockedPosters;

    public LxDailyTaskSaveData? GetChallenge(int challengeIndex) =>
        Data.TaskList?.Find(task => task.ChallengeTier == challengeIndex);

    public bool IsPosterUnlocked(DateTime key) =>
        UnlockedPosters?.Any(poster => poster.PuzzleTimestampKey == key) ?? false;

    public bool HasUnviewedPosters() => UnlockedPosters?.Any(poster => !poster.PosterViewed) ?? false;

    public void SetPosterViewed(LxPosterUnlockData posterData) => Edit(_ => posterData.PosterViewed = true);

    public void OnDailyDialogOpened() => Edit(data => data.LastDialogInteraction = Time.LocalNow);

    public bool HasViewedDialogPostTaskRefresh() => Data.LastDialogInteraction.Date >= Time.LocalNow.Date;
}
