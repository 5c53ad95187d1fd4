namespace LexmoorSolitaire;

/// <summary>What a ramp knows about a level before that is downloaded.</summary>
public sealed class LxRampLevelInfo
{
    public string Id { get; set; } = "";
    public int GlobalIndex { get; set; }
    public LxLevelDifficulty Difficulty { get; set; }
    public int BonusGoalCount { get; set; }
}
