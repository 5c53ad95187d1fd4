namespace LexmoorSolitaire;

/// <summary>The steps of strength that a bot moves between during one level.</summary>
[Synchronized]
public sealed class LxBotLevelSettings
{
    [Synchronized]
    public int IsBotFirstPercentage = 100;

    [Synchronized]
    public int BaseBotDifficultyIndex;

    [Synchronized]
    public int MinBotDifficultyIndex;

    [Synchronized]
    public int MaxBotDifficultyIndex;

    /// <summary>Easiest first.</summary>
    [Synchronized]
    public List<LxBotDifficulty> Difficulties = [];
}
