namespace LexmoorSolitaire;

/// <summary>A level as a row of the game-data sheet, which is also the shape that level analytics report.</summary>
public sealed class LevelInfo : Entry
{
    /// <summary>
    /// The sheet row's id is read with the row, but a level event's config, written from this shape, leaves it out: it
    /// holds the level's own properties alone.
    /// </summary>
    public override bool ShouldSerializeId() => false;

    public LxLevelGoalType[] Goals { get; set; } = [];
    public int GoalsArg1 { get; set; }
    public bool ShuffleCards { get; set; }
    public bool UseSeededRandom { get; set; }
    public List<uint> PointsForEachStar { get; set; } = [];
    public LxLevelDifficulty Difficulty { get; set; }
    public List<string> Hand { get; set; } = [];
    public string? Layout { get; set; }
    public string? AltLayout { get; set; }
}
