using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>The rules of one level: goals, star thresholds and draw pile.</summary>
public sealed class LxLevelInfo
{
    public List<LxLevelGoal> Goals { get; set; } = [];
    public bool ShuffleCards { get; set; }

    /// <summary>Seeds the level's letters with its number, so that everybody gets the same deal.</summary>
    public bool UseSeededRandom { get; set; }
    public List<int> PointsForEachStar { get; set; } = [];
    public LxLevelDifficulty Difficulty { get; set; }

    /// <summary>The letters of the draw pile, bottom first.</summary>
    public List<string> Hand { get; set; } = [];

    [JsonIgnore]
    public bool HasBonusGoal => Goals is { Count: > 0 };

    public static List<LxLevelGoal> CloneLevelGoals(List<LxLevelGoal> goals) => goals.ConvertAll(goal => goal with { });

    public bool HasGoal(LxLevelGoalType type) => HasBonusGoal && Goals.Exists(goal => goal.Type == type);

    public LxLevelInfo Clone() =>
        new()
        {
            Goals = CloneLevelGoals(Goals),
            ShuffleCards = ShuffleCards,
            UseSeededRandom = UseSeededRandom,
            PointsForEachStar = [.. PointsForEachStar],
            Difficulty = Difficulty,
            Hand = [.. Hand],
        };
}
