namespace LexmoorSolitaire;

/// <summary>Keeps the board from filling up with copies of one letter.</summary>
[Synchronized]
public sealed class LxDuplicatePreventionConfig : VtConfig, ILxConfigDocument
{
    public static VtConfigFileRef FileRef =>
        LxRemoteConfigService.Document<LxDuplicatePreventionConfig>("dupe_prevention");

    [Synchronized]
    public bool Enabled;

    /// <summary>
    /// <summary>Per letter, the chance of keeping it out of the next pick, indexed by the copies in play. A remote layer cannot</summary>
    /// <summary>change this member: maps of arrays do not merge.</summary>
    /// </summary>
    [Synchronized]
    public Dictionary<string, float[]> DuplicatePreventionTileCountToOddsToExclude = [];
}
