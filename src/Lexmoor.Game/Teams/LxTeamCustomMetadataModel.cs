using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>A team's entry rule: the level or brilliance a player needs.</summary>
public sealed class LxTeamCustomMetadataModel
{
    [JsonProperty("min_entry")]
    public int MinimumEntryAmount { get; set; }

    [JsonProperty("entry_type")]
    public LxTeamRequirementType Requirement { get; set; }

    public static LxTeamCustomMetadataModel DefaultNewTeam() =>
        new() { MinimumEntryAmount = 1, Requirement = LxTeamRequirementType.Level };

    /// <summary>The highest requirement the player could set and still meet, in whole strides.</summary>
    public int GetMaxRequirementForStride(int stride) =>
        Requirement switch
        {
            LxTeamRequirementType.Brilliance => RoundToStride(PlayerBrilliance, stride),
            LxTeamRequirementType.Level => RoundToStride(PlayerLevelsCompleted, stride),
            _ => 0,
        };

    public static int RoundToStride(int value, int stride) => stride == 0 ? 0 : stride * (value / stride);

    public string ToJson() => JsonConvert.SerializeObject(this);

    public Dictionary<string, object?> SerializeToDictionary() =>
        new() { ["min_entry"] = MinimumEntryAmount, ["entry_type"] = (int)Requirement };

    internal static int PlayerBrilliance => LxApp.Instance.PlayerData.MainPath.Brilliance;

    /// <summary>A "Level n" rule asks for n levels completed.</summary>
    internal static int PlayerLevelsCompleted => LxApp.Instance.PlayerData.MainPath.HighestCompletedLevelIndex + 1;
}
