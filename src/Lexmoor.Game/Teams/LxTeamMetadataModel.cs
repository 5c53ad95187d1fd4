using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>What a team keeps in its metadata on the server: its entry rule and its stats.</summary>
public sealed class LxTeamMetadataModel
{
    /// <summary>Where the entry rule sits in the metadata; the server reads the same key.</summary>
    public const string RequirementKey = "hiro_metadata";

    [JsonProperty(RequirementKey)]
    public LxTeamCustomMetadataModel? CustomMetadata { get; set; }

    [JsonProperty("stats")]
    public Dictionary<string, LxTeamStat>? Stats { get; set; }

    public long TeamPointsGlobal => StatValue(LxTeamStatType.TeamPointsGlobal);

    /// <summary>Only while their week lasts; without an end they count for nothing.</summary>
    public long TeamPointsWeekly =>
        TeamPointsWeeklyExpireUnixTimestamp < Time.Provider.GetUtcNow().ToUnixTimeSeconds()
            ? 0
            : StatValue(LxTeamStatType.TeamPointsWeekly);

    public long TeamPointsWeeklyExpireUnixTimestamp => StatValue(LxTeamStatType.TeamPointsWeeklyExpireUnixTimestamp);
    public long TeamChestsOpened => StatValue(LxTeamStatType.TeamChestsOpened);
    public int TeamLeaderboardTier => unchecked((int)StatValue(LxTeamStatType.TeamLeaderboardTier));

    /// <summary>Metadata that cannot be read is taken as empty.</summary>
    public static LxTeamMetadataModel FromJson(string? json)
    {
        if (string.IsNullOrWhiteSpace(json))
            return new();
        try
        {
            return JsonConvert.DeserializeObject<LxTeamMetadataModel>(json) ?? new();
        }
        catch (JsonException)
        {
            return new();
        }
    }

    public LxTeamStat? Stat(LxTeamStatType type) => Stats?.GetValueOrDefault(type.StoredName());

    private long StatValue(LxTeamStatType type) => Stat(type)?.Value ?? 0;
}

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

/// <summary>One of a team's stats as the metadata holds it.</summary>
public sealed class LxTeamStat
{
    [JsonProperty("name")]
    public string Name { get; set; } = "";

    [JsonProperty("public")]
    public bool Public { get; set; }

    [JsonProperty("updateTimeSec")]
    public long UpdateTimeSec { get; set; }

    [JsonProperty("value")]
    public long Value { get; set; }

    [JsonProperty("additionalProperties")]
    public Dictionary<string, object?> AdditionalProperties { get; set; } = [];

    public string? AdditionalText(string key) => AdditionalProperties.GetValueOrDefault(key)?.ToString();
}

/// <summary>The stats of a team, by the names they are stored under.</summary>
public enum LxTeamStatType
{
    Xp,
    Level,
    TeamPointsGlobal,
    TeamPointsWeekly,
    TeamPointsWeeklyExpireUnixTimestamp,
    TeamChestsOpened,
    TeamLeaderboardTier,
}

/// <summary>The names under which the server keeps team stats.</summary>
public static class LxTeamStatTypeNames
{
    public static string StoredName(this LxTeamStatType type) =>
        type switch
        {
            LxTeamStatType.Xp => "xp",
            LxTeamStatType.Level => "level",
            LxTeamStatType.TeamPointsGlobal => "teamPointsGlobal",
            LxTeamStatType.TeamPointsWeekly => "teamPointsWeekly",
            LxTeamStatType.TeamPointsWeeklyExpireUnixTimestamp => "teamPointsWeeklyExpireUnixTimestamp",
            LxTeamStatType.TeamChestsOpened => "teamChestsOpened",
            _ => "teamTier",
        };
}
