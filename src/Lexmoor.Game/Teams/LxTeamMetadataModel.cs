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
