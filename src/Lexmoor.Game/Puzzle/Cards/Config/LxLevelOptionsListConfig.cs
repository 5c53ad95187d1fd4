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
