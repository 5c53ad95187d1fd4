namespace LexmoorSolitaire;

/// <summary>When a task's gathered progress is written to its saved task.</summary>
public enum LxTaskSavingPoint
{
    /// <summary>When the level is won, so that an abandoned level counts for nothing.</summary>
    PuzzleWin,
    OnTaskProgress,
}
