using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>The asset of one ordered sequence of levels: its first chunk, and where to find the others.</summary>
public sealed class LxRampData
{
    private static readonly VtLogger Logger = new(nameof(LxRampData));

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

    // A fault in the overrides is reported, but leaves the ramp usable: it then has none, the map being cleared first.
    [OnDeserialized]
    private void OnDeserialized(StreamingContext context)
    {
        try
        {
            RebuildLevelOverrides();
        }
        catch (ArgumentException e)
        {
            Logger.LogError(e);
        }
    }
}
