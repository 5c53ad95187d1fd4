namespace LexmoorSolitaire;

/// <summary>The schedule and ladder of the solo leagues.</summary>
[Synchronized]
public sealed class LxLeaguesServerConfig : VtConfig, ILxConfigDocument
{
    public static VtConfigFileRef FileRef => LxRemoteConfigService.Document<LxLeaguesServerConfig>("leagues_server");

    [Synchronized]
    public LxLeagueConfig DefaultLeagueConfig = new();

    /// <summary>The share of a level's team points that a player in each bucket earns on top.</summary>
    [Synchronized]
    public Dictionary<LxLeagueBucketType, float> TeamPointsBonusMultiplier = [];
}
