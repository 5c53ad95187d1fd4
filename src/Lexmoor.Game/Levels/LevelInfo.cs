using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>A level as a row of the game-data sheet, which is also the shape that level analytics report.</summary>
public sealed class LevelInfo : Entry
{
    /// <summary>The sheet row's id, which a level event's config leaves out: it holds the level's own properties alone.</summary>
    [JsonIgnore]
    public override string Id
    {
        get => base.Id;
        set => base.Id = value;
    }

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
