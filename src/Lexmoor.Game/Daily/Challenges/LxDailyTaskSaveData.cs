namespace LexmoorSolitaire;

/// <summary>One of the day's tasks, as rolled and saved.</summary>
public sealed class LxDailyTaskSaveData : ISaveModel
{
    public LxDailyTask TaskType { get; set; }
    public string UniqueTaskIdentifier { get; set; } = Guid.NewGuid().ToString();
    public int CurrentProgress { get; set; }

    /// <summary>The parameters that were chosen when the task was rolled.</summary>
    public string? Metadata { get; set; }

    public LxDailyTaskState State { get; set; }
    public int PlayerTier { get; set; }
    public int ChallengeTier { get; set; }
}
