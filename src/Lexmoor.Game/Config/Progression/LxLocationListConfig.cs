namespace LexmoorSolitaire;

/// <summary>Divides the main path into locations and says where its content ends.</summary>
[Synchronized]
public sealed class LxLocationListConfig : VtConfig, ILxConfigDocument
{
    public static VtConfigFileRef FileRef => LxRemoteConfigService.Document<LxLocationListConfig>("locations");

    /// <summary>The number of the last available level; 0 or less makes all of them available.</summary>
    [Synchronized, SerializeAs("EocLevelNum")]
    public int EndOfContentLevelNumber;

    [Synchronized, SerializeAs("mementoMasterBlueprint")]
    public VtAddressableRef<Blueprint> MementoMasterBlueprint = new();

    [Synchronized, SerializeAs("locations")]
    public LxLocationConfig[] AllLocations = [];

    [Synchronized, SerializeAs("baseBlueprint")]
    public VtAddressableRef<Blueprint> BaseBlueprint = new();

    // For each available location, the index of the first level after it.
    private int[] _ends = [];

    /// <summary>The locations up to the end of content, the last one cut to end there.</summary>
    public LxLocationConfig[] Locations { get; private set; } = [];

    /// <summary>The index of the last available level.</summary>
    public int EocLevelIndex { get; private set; } = -1;

    public static int GetLevelCountRaw(IEnumerable<LxLocationConfig> locations) =>
        locations.Sum(location => location.NumLevelsRaw);

    public override void OnAfterDeserialize()
    {
        var available = GetLevelCountRaw(AllLocations);
        if (EndOfContentLevelNumber > 0 && !LxConfigContext.Current.IgnoreEoc)
            available = Math.Min(available, EndOfContentLevelNumber);

        // With no level available at all, the first location still stands, empty.
        List<int> ends = [];
        for (var end = 0; end < available || (ends.Count == 0 && AllLocations.Length > 0); ends.Add(end))
        {
            var location = AllLocations[ends.Count];
            location.NumLevels = Math.Min(location.NumLevelsRaw, available - end);
            end += location.NumLevels;
        }
        _ends = [.. ends];
        Locations = AllLocations[..ends.Count];
        EocLevelIndex = available - 1;
    }

    /// <summary>-1 past the end of content.</summary>
    public int FindLocationIndexForLevel(int levelIndex) => Array.FindIndex(_ends, end => levelIndex < end);

    public LxLocationConfig? TryGetConfigForLevelIndex(int levelIndex) =>
        Locations.ElementAtOrDefault(FindLocationIndexForLevel(levelIndex));

    public LxLocationConfig GetConfigForLevelIndex(int levelIndex) =>
        TryGetConfigForLevelIndex(levelIndex) ?? throw new ArgumentException($"Invalid level index: {levelIndex}");

    /// <summary>The number, not the index, of a location's first level.</summary>
    public int StartingLevelForLocation(int locationIndex) =>
        1 + Locations.Take(locationIndex).Sum(location => location.NumLevels);

    /// <summary>Whether a level opens the second or a later location.</summary>
    public bool IsStartingLevelForAnyLocation(int levelIndex) =>
        levelIndex < EocLevelIndex && _ends.Contains(levelIndex);

    /// <summary>The index of the level that opens the next location, or -1 when none follows.</summary>
    public int LevelIndexForNextLocation(int levelIndex) =>
        _ends.FirstOrDefault(end => levelIndex < end && end < EocLevelIndex, -1);
}
