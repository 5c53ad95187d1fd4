namespace LexmoorSolitaire;

/// <summary>The difficulty shown on a task.</summary>
public enum LxDailyChallengeDifficulty
{
    Easy,
    Medium,
    Hard,
    VeryHard,
    Extreme,
}
