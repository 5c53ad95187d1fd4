namespace LexmoorSolitaire;

/// <summary>The costs, limits, generated names and gifts of teams.</summary>
[Synchronized]
public sealed class LxTeamsConfig : VtConfig, ILxConfigDocument
{
    public static VtConfigFileRef FileRef => LxRemoteConfigService.Document<LxTeamsConfig>("teams");

    [Synchronized]
    public int TeamNameMinLength;

    [Synchronized]
    public int CreateCost;

    [Synchronized]
    public int CreateRequirementBrillianceStride;

    [Synchronized]
    public int CreateRequirementLevelStride;

    [Synchronized]
    public int JoinTeamsFetchCount;

    [Synchronized]
    public int SearchTeamsFetchCount;

    /// <summary>This many messages within the interval silence a player for the ban time.</summary>
    [Synchronized]
    public int ChatMaxMessageSpamCount;

    [Synchronized]
    public int ChatMaxMessageIntervalSeconds;

    [Synchronized]
    public int ChatMaxMessageBanTimeSeconds;

    [Synchronized]
    public int AdvancedFilterMaxTeamSize;

    [Synchronized]
    public int BrillianceToTeamPointsMultiplier;

    [Synchronized]
    public double BigCoinRewardMultiplierPerLevel;

    [Synchronized]
    public List<string> TeamNameAdjectives = [];

    [Synchronized]
    public List<string> TeamNameNouns = [];

    [Synchronized]
    public List<string> TeamMottos = [];

    /// <summary>The team chest's gift by tier.</summary>
    [Synchronized]
    public List<LxTeamsGiftRewardConfig> GiftRewardConfigs = [];

    [Synchronized]
    public int MinMemberCountForLeagues;

    /// <summary>What the shortcodes that players type in the chat show instead.</summary>
    [Synchronized]
    public List<ReplacementPair> ChatShortcodes = [];
}
