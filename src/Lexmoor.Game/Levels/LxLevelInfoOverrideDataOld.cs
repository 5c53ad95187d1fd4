/*
 * Carries an override's level id and rules side by side, where LxLevelInfoOverrideData nests the
 * rules in an LxLevelInfo object.
 */
namespace LexmoorSolitaire;

/// <summary>The older, flat form of an override.</summary>
public sealed class LxLevelInfoOverrideDataOld
{
    public string Id { get; set; } = "";
    public List<LxLevelGoal> Goals { get; set; } = [];
    public bool ShuffleCards { get; set; }
    public bool UseSeededRandom { get; set; }
    public List<int> PointsForEachStar { get; set; } = [];
    public LxLevelDifficulty Difficulty { get; set; }
    public List<string> Hand { get; set; } = [];
}
