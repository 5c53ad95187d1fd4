/*
 * Keeps a level's rules in synchronized fields for the editor; LxLevelInfoOverrideData copies the
 * shared ones to and from the runtime form, but not PrimaryGoal or CustomStarScore.
 */
using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>The editor's form of <see cref="LxLevelInfo"/>.</summary>
public sealed class LxLevelInfoConfig : VtConfig
{
    [Synchronized]
    public LxPrimaryLevelGoalType PrimaryGoal;

    [Synchronized]
    public List<LxLevelGoalConfig> Goals = [];

    [Synchronized]
    public bool ShuffleCards;

    [Synchronized]
    public bool UseSeededRandom;

    [Synchronized]
    public List<int> PointsForEachStar = [];

    [Synchronized]
    public LxLevelDifficulty Difficulty;

    [Synchronized]
    public List<string> Hand = [];

    [Synchronized]
    public bool CustomStarScore;

    /// <summary>
    /// Derived from Goals, so it is not serialized; a null list counts as none.
    /// </summary>
    [JsonIgnore]
    public bool HasBonusGoal => Goals is { Count: > 0 };

    public bool HasGoal(LxLevelGoalType type) => HasBonusGoal && Goals.Exists(goal => goal.Type == type);
}
