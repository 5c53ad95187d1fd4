namespace LexmoorSolitaire;

/// <summary>How a bonus goal stands.</summary>
public enum LxBonusGoalState
{
    Active = 0,
    Achieved = 1,
    Failed = 2,
}
