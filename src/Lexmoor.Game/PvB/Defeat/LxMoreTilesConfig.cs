namespace LexmoorSolitaire;

/// <summary>The second chance that a player can buy after losing to a bot.</summary>
[Synchronized]
public sealed class LxMoreTilesConfig : VtConfig, ILxConfigDocument
{
    public static VtConfigFileRef FileRef => LxRemoteConfigService.Document<LxMoreTilesConfig>("more_tiles");

    /// <summary>Indexed by the chances already bought in this level; empty makes them free.</summary>
    [Synchronized]
    public List<int> MoreTilesCoinsPrice = [];

    [Synchronized]
    public List<string>? NormalLayouts = [];

    [Synchronized]
    public List<string>? HardLayouts = [];

    [Synchronized]
    public List<string>? VeryHardLayouts = [];

    /// <summary>Replay layouts for single levels, by level id.</summary>
    [Synchronized]
    public Dictionary<string, LxMoreTilesLayoutOverride?> LevelOverrideLayouts = [];

    /// <summary>One of these is laid out as the extra tiles.</summary>
    [Synchronized]
    public List<string> MoreTilesWords = [];

    [Synchronized]
    public int MoreTilesReplayLayoutTilesRemovedPerFailure;

    [Synchronized]
    public int MoreTilesReplayLayoutMinTiles;

    /// <summary>Indexed by the number of earlier failures.</summary>
    [Synchronized]
    public List<LxReplayLayoutBoosterConfig> MoreTilesReplayLayoutBoosters = [];

    /// <summary>
    /// <summary>Each this many points behind count as one more failure. 0 ignores the deficit, and -1 takes it off the failures.</summary>
    /// </summary>
    [Synchronized]
    public int MoreTilesPointDeficitTierInflationRate;

    public List<string> GetReplayLayoutsForLevel(string? levelId, LxLevelDifficulty difficulty)
    {
        if (!string.IsNullOrEmpty(levelId) && LevelOverrideLayouts.GetValueOrDefault(levelId)?.Layouts is { } own)
            return own;
        return difficulty switch
            {
                LxLevelDifficulty.Normal => NormalLayouts,
                LxLevelDifficulty.Hard => HardLayouts,
                LxLevelDifficulty.VeryHard => VeryHardLayouts,
                _ => null,
            } ?? [];
    }
}
