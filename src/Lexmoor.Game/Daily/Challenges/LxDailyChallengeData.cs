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
