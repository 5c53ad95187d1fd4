namespace LexmoorSolitaire;

/// <summary>What wins a level.</summary>
public enum LxPrimaryLevelGoalType
{
    clear_board = 0,
}
