namespace LexmoorSolitaire;

/// <summary>The pages of locations.</summary>
public sealed class LxHomeLocationsPanel : LxDialog
{
    public static void LoadLocationsForUnlockedPageInBackground(
        LxLocationAssets assets,
        LxLocationListConfig locations,
        int unlockedLevelIndex
    ) { }
}

/// <summary>The levels of a location.</summary>
public sealed class LxHomeLevelsPanel : LxDialog
{
    public void Refresh() { }
}

/// <summary>The locations.</summary>
public sealed class LxStateLibraryLocations : IdleScreenState
{
    public const bool IsBuilt = false;
}

/// <summary>The levels of a location.</summary>
public sealed class LxStateLibraryLevels : IdleScreenState;
