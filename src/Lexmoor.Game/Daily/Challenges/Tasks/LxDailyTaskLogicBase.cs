namespace LexmoorSolitaire;

/// <summary>Turns game events into the progress of one daily task, gathering it until the controller commits it.</summary>
public abstract class LxDailyTaskLogicBase
{
    public int PendingProgress { get; private set; }

    /// <summary>The amount of the last commit, shown as the progress just earned.</summary>
    public int PreviousProgressEarned { get; private set; }

    /// <summary>Set whenever progress is added; the views clear it once they have shown it.</summary>
    public bool RecentlyProgressed { get; private set; }

    public abstract LxTaskSavingPoint SavePoint { get; }

    /// <summary>What stands in for {1} in the task's title and tooltip.</summary>
    public virtual string MetadataDescriptor => "";

    public void UpdateProgress(int progress)
    {
        if (progress < 1)
            return;
        PendingProgress += progress;
        RecentlyProgressed = true;
    }

    /// <summary>With true the pending amount was committed and is kept as the progress just earned.</summary>
    public void ResetPendingProgress(bool savePreviousProgress)
    {
        PreviousProgressEarned = savePreviousProgress ? PendingProgress : 0;
        PendingProgress = 0;
        if (!savePreviousProgress)
            RecentlyProgressed = false;
    }

    public void ResetProgressedFlag() => RecentlyProgressed = false;

    /// <summary>Reads an integer parameter, or logs and falls back.</summary>
    protected static int ParseOr(string? metadata, int fallback, string error)
    {
        if (int.TryParse(metadata, out var value))
            return value;
        VtDebug.LogError(error);
        return fallback;
    }
}
