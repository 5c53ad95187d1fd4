using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>Rules that replace those of one level in a ramp, as the editing tools keep them.</summary>
public sealed class LxLevelInfoOverrideData
{
    public string Id { get; set; } = "";

    [JsonProperty("levelInfo")]
    public LxLevelInfo LevelInfo { get; set; } = new();

    public void CopyFromLevelInfo(string levelId, LxLevelInfoConfig source)
    {
        Id = levelId;
        LevelInfo = new LxLevelInfo
        {
            Difficulty = source.Difficulty,
            UseSeededRandom = source.UseSeededRandom,
            ShuffleCards = source.ShuffleCards,
            PointsForEachStar = [.. source.PointsForEachStar],
            Hand = [.. source.Hand],
            Goals = source.Goals.ConvertAll(goal => new LxLevelGoal { Type = goal.Type, Arg = goal.Arg }),
        };
    }

    /// <summary>Leaves the fields that only the editor has as they are.</summary>
    public void CopyToLevelInfo(LxLevelInfoConfig target)
    {
        target.Difficulty = LevelInfo.Difficulty;
        target.UseSeededRandom = LevelInfo.UseSeededRandom;
        target.ShuffleCards = LevelInfo.ShuffleCards;
        target.PointsForEachStar = [.. LevelInfo.PointsForEachStar];
        target.Hand = [.. LevelInfo.Hand];
        target.Goals = LevelInfo.Goals.ConvertAll(goal => new LxLevelGoalConfig { Type = goal.Type, Arg = goal.Arg });
    }
}
