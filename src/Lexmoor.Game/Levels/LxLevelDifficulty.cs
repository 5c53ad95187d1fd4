namespace LexmoorSolitaire;

/// <summary>How hard a level is meant to be.</summary>
public enum LxLevelDifficulty
{
    Normal = 0,
    Hard = 1,
    VeryHard = 2,
}
