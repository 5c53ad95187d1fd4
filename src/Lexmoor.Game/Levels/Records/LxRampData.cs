using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>What a ramp is played for.</summary>
public enum LxRampType
{
    Main = 0,
    MainAlternate = 1,
    Mastery = 2,
    MasteryAlternate = 3,
    Side = 4,
    Dev = 5,
}

/// <summary>The asset of one ordered sequence of levels: its first chunk, and where to find the others.</summary>
public sealed class LxRampData
{
    public string Id { get; set; } = "";
    public LxRampType RampType { get; set; }
    public LxRampMetaData Metadata { get; set; } = new();
    public LxRampUnlocks Unlocks { get; set; } = new();
    public string? HomeTutorialAssetKey { get; set; }
    public string? PuzzleTutorialAssetKey { get; set; }
    public int TotalLevelCount { get; set; }
    public int LevelsPerLevelChunk { get; set; } = 250;
    public LxRampChunk IncludedChunk { get; set; } = new();
    public List<LxRampChunkReference> RampChunks { get; set; } = [];

    [JsonProperty("overrideLevelIdList")]
    public List<string>? OverrideLevelIdList { get; set; }

    [JsonProperty("overrideLevelDataList")]
    public List<LxLevelInfo>? OverrideLevelDataList { get; set; }

    /// <summary>Rules that replace a level's own in this ramp, by level id.</summary>
    [JsonIgnore]
    public Dictionary<string, LxLevelInfo> LevelOverrides { get; } = [];

    public (int ChunkIndex, int IndexInChunk) GetLevelChunkIndexForLevel(int globalIndex) =>
        Math.DivRem(globalIndex, LevelsPerLevelChunk);

    public void RebuildLevelOverrides()
    {
        LevelOverrides.Clear();
        if (OverrideLevelIdList is null || OverrideLevelDataList is null)
            return;
        if (OverrideLevelIdList.Count != OverrideLevelDataList.Count)
            throw new ArgumentException("overrideLevelIdList and overrideLevelDataList out of sync");
        foreach (var (id, levelInfo) in OverrideLevelIdList.Zip(OverrideLevelDataList))
            LevelOverrides[id] = levelInfo;
    }

    [OnDeserialized]
    private void OnDeserialized(StreamingContext context) => RebuildLevelOverrides();
}

/// <summary>The level numbers at which a ramp first shows each mechanic, for the tutorials.</summary>
public sealed class LxRampMetaData
{
    public int FirstKeyLockLevelNum { get; set; }
    public int FirstGoldCardLevel { get; set; }
    public int FirstEnchantedCardsLevel { get; set; }
    public int FirstRandoCardLevel { get; set; }
    public int FirstTimerGoalLevel { get; set; }
    public int First2XLevel { get; set; }
    public int FirstBonusGoalLevel { get; set; }
}

/// <summary>The level numbers at which a ramp introduces each booster.</summary>
public sealed class LxRampUnlocks
{
    public int WildBoosterUnlockLevel { get; set; }
    public int RemoveCardBoosterUnlockLevel { get; set; }
    public int ShowBestWordUnlockLevel { get; set; }
    public int RandomizerBoosterUnlockLevel { get; set; }
}
