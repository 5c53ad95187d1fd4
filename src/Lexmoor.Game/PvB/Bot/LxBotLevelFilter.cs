namespace LexmoorSolitaire;

/// <summary>Selects the levels that are played against a bot.</summary>
[Synchronized]
public sealed class LxBotLevelFilter
{
    [Synchronized]
    public int MinLevelNumber = -1;

    [Synchronized]
    public bool IncludesMastery;

    /// <summary>Null matches any difficulty, and an empty list none.</summary>
    [Synchronized]
    public List<LxLevelDifficulty>? LevelDifficulties;

    public bool Matches(int levelIndex, LxLevelDifficulty difficulty, bool isMastery) =>
        (!isMastery || IncludesMastery)
        && levelIndex + 1 >= MinLevelNumber
        && (LevelDifficulties?.Contains(difficulty) ?? true);
}
