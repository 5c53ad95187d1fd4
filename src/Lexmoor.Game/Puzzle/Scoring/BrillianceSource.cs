namespace LexmoorSolitaire;

/// <summary>What earned some brilliance.</summary>
public enum BrillianceSource
{
    Cheat = 0,
    Untracked = 1,
    Puzzle = 2,
    DailyChallenge = 3,
}
