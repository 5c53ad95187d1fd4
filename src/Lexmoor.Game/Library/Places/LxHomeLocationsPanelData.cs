namespace LexmoorSolitaire;

/// <summary>The pages and cards of places, up to the page after the one that holds the unlocked level.</summary>
public sealed class LxHomeLocationsPanelData
{
    public const int LevelsPerPage = 1000;

    public LxHomeLocationsPanelData(LxLocationListConfig locationsConfig, int unlockedLevelIndex)
    {
        Pages = CreatePages(locationsConfig.Locations, unlockedLevelIndex);
        Locations = CreateLocations(locationsConfig.Locations, Pages);
    }

    public IReadOnlyList<LxHomeLocationsPageData> Pages { get; }
    public IReadOnlyList<LxHomeLocationsNodeData> Locations { get; }

    /// <summary>The card that holds the level, or -1.</summary>
    public int FindLocationIndex(int levelIndex)
    {
        for (var index = 0; index < Locations.Count; index++)
        {
            var card = Locations[index];
            if (card.StartingLevelIndex <= levelIndex && levelIndex < card.StartingLevelIndex + card.Config.NumLevels)
                return index;
        }
        return -1;
    }

    /// <summary>The page that holds the location, or -1.</summary>
    public int FindPageIndexByLocationIndex(int locationIndex)
    {
        foreach (var page in Pages)
        {
            if (
                page.StartLocationIndex <= locationIndex
                && locationIndex < page.StartLocationIndex + page.LocationsCount
            )
                return page.PageIndex;
        }
        return -1;
    }

    // A page closes at the first location that brings it to a thousand levels. Pages stop after the one that holds the
    // unlocked level, or one page later when that level lies in the page's last location, so the next page can be seen.
    private static List<LxHomeLocationsPageData> CreatePages(
        IReadOnlyList<LxLocationConfig> locations,
        int unlockedLevelIndex
    )
    {
        List<LxHomeLocationsPageData> pages = [];
        var (levelOffset, pageLocations, pageLevels, startLocation, startLevel) = (0, 0, 0, 0, 0);
        var (stop, carry) = (false, false);
        for (var index = 0; index < locations.Count && !stop; index++)
        {
            var levels = locations[index].NumLevels;
            var outside = unlockedLevelIndex < levelOffset || unlockedLevelIndex >= levelOffset + levels;
            pageLevels += levels;
            pageLocations++;
            if (pageLevels >= LevelsPerPage)
            {
                pages.Add(new(pages.Count, startLocation, pageLocations, startLevel, pageLevels));
                (startLocation, startLevel) = (startLocation + pageLocations, startLevel + pageLevels);
                (pageLocations, pageLevels) = (0, 0);
                if (outside)
                {
                    stop = carry || unlockedLevelIndex < startLevel;
                    carry = false;
                }
                else
                    carry = true;
            }
            levelOffset += levels;
        }
        if (pageLocations > 0)
            pages.Add(new(pages.Count, startLocation, pageLocations, startLevel, pageLevels));
        return pages;
    }

    private static List<LxHomeLocationsNodeData> CreateLocations(
        IReadOnlyList<LxLocationConfig> locations,
        IReadOnlyList<LxHomeLocationsPageData> pages
    )
    {
        List<LxHomeLocationsNodeData> cards = [];
        var start = 0;
        foreach (var page in pages)
        {
            for (var index = page.StartLocationIndex; index < page.StartLocationIndex + page.LocationsCount; index++)
            {
                var config = locations[index];
                var isLast = index == page.StartLocationIndex + page.LocationsCount - 1;
                cards.Add(new(config, start, isLast, index % 2 == 1));
                start += config.NumLevels;
            }
        }
        return cards;
    }
}
