namespace LexmoorSolitaire;

/// <summary>Named sets of level options, each with a filter that says which levels it applies to.</summary>
[Synchronized]
public sealed class LxLevelOptionsListConfig : VtConfig, ILxConfigDocument
{
    public static VtConfigFileRef FileRef => LxRemoteConfigService.Document<LxLevelOptionsListConfig>("level_options");

    [Synchronized]
    public bool Enabled;

    [Synchronized]
    public Dictionary<string, LxLevelOptionsEntryConfig?> Entries = [];

    /// <summary>The options of all matching entries merged in document order, or null when none matches.</summary>
    public LxLevelOptionsConfig? GetLevelOptions(
        int levelNumber,
        bool isMastery,
        LxLevelDifficulty difficulty,
        out string optionIds
    )
    {
        optionIds = "";
        if (!Enabled)
            return null;

        LxLevelOptionsConfig? merged = null;
        List<string> ids = [];
        foreach (var (id, entry) in Entries)
        {
            if (
                entry is not { Enabled: true, Options: { } options }
                || entry.Filter?.Match(levelNumber, isMastery, difficulty) == false
            )
                continue;
            merged = merged is null ? options : LxLevelOptionsConfig.Merge(merged, options);
            ids.Add(id);
        }
        optionIds = string.Join(", ", ids);
        return merged;
    }
}

/// <summary>A set of level options and the levels it applies to: all of them, when it has no filter.</summary>
[Synchronized]
public sealed class LxLevelOptionsEntryConfig : VtConfig
{
    [Synchronized]
    public bool Enabled;

    [Synchronized]
    public LxLevelOptionsFilterConfig? Filter;

    [Synchronized]
    public LxLevelOptionsConfig? Options;
}

/// <summary>Selects levels by ramp, difficulty and number.</summary>
[Synchronized]
public sealed class LxLevelOptionsFilterConfig : VtConfig
{
    public enum RampType
    {
        MainPath,
        Mastery,
    }

    /// <summary>Null matches any ramp, and an empty list none.</summary>
    [Synchronized]
    public RampType[]? Ramps;

    /// <summary>Null or empty matches any difficulty.</summary>
    [Synchronized]
    public LxLevelDifficulty[]? Difficulties;

    /// <summary>A bound below 1 is no bound.</summary>
    [Synchronized]
    public int MinLevelNumber = -1;

    [Synchronized]
    public int MaxLevelNumber = -1;

    public bool Match(int levelNumber, bool isMastery, LxLevelDifficulty difficulty) =>
        (Ramps is null || Ramps.Contains(isMastery ? RampType.Mastery : RampType.MainPath))
        && (Difficulties is null or [] || Difficulties.Contains(difficulty))
        && (MinLevelNumber < 1 || levelNumber >= MinLevelNumber)
        && (MaxLevelNumber < 1 || levelNumber <= MaxLevelNumber);
}
