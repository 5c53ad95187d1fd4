/*
 * Works out the screen names and categories that analytics events carry. GetScreenNameAndCategory
 * goes by the type of the previous state, adding the library panel and book that other code stores
 * here, and falls back to the level identifier in the puzzle view, or to empty strings.
 */
namespace LexmoorSolitaire;

public sealed partial class LxGlobalLogic
{
    private (string? Name, string? Category) _analyticsTutorialPassthrough;

    public int AnalyticsCurrentLibraryPanel { get; set; }
    public string? AnalyticsCurrentLibraryBook { get; set; }

    /// <summary>
    /// Indexes count from 0 and names from 1: index 4 on the main path gives "level_5", and contest
    /// index 0 gives "level_m1". A replay from a location takes the main path form, since a
    /// selected location outranks mastery in MainPathMode.
    /// </summary>
    public string GetAnalyticsActiveLevelIdentifier() =>
        IsMastery
            ? $"level_m{App.PlayerData.MasteryLevels.CurrentContestActiveLevelIndex + 1}"
            : $"level_{MainPath.ActiveLevelIndex + 1}";

    /// <summary>Keeps a tutorial's screen name for the analytics of the screen that follows it.</summary>
    public void SetAnalyticsTutorialPassthroughData((string? Name, string? Category) screen) =>
        _analyticsTutorialPassthrough = screen;

    /// <summary>
    /// With reset true the stored name is handed out once, and the next call gets a pair of nulls.
    /// </summary>
    public (string? Name, string? Category) GetAnalyticsTutorialPassthroughData(bool reset)
    {
        var screen = _analyticsTutorialPassthrough;
        if (reset)
            _analyticsTutorialPassthrough = default;
        return screen;
    }

    /// <summary>The screen that <paramref name="previous"/> showed, by its kind, for the analytics of what opened over it.</summary>
    public (string Name, string Category) GetScreenNameAndCategory(VtState? previous) =>
        previous switch
        {
            LxStateHomeUserInput => ("home", "home"),
            LxStateLibraryEnter => ("libraryHome", "library"),
            LxStateLibraryUserInput => (string.Format("library_shelf{0}", AnalyticsCurrentLibraryPanel), "library"),
            LxStateLibraryBookOpenDialog => (
                string.Format("library_shelf{0}_{1}", AnalyticsCurrentLibraryPanel, AnalyticsCurrentLibraryBook),
                "library"
            ),
            LxStateLibraryLocations => ("placesHome", "places"),
            LxStateLibraryLevels => ("places_" + SelectedLocationName, "places"),
            LxStateProfileStatsTab => ("playerStats", "playerStats"),
            LxStateShopUserInput => ("IAPShopHome", "IAPShop"),
            _ when InPuzzleView => (GetAnalyticsActiveLevelIdentifier(), "inLevel"),
            _ => ("", ""),
        };
}
