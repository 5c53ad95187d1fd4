namespace LexmoorSolitaire;

/// <summary>How far a daily task has come.</summary>
public enum LxDailyTaskState
{
    Active,
    Completed,
    Claimed,
}
