namespace LexmoorSolitaire;

/// <summary>One page of places: a run of locations that together hold about a thousand levels.</summary>
public readonly record struct LxHomeLocationsPageData(
    int PageIndex,
    int StartLocationIndex,
    int LocationsCount,
    int StartLevelIndex,
    int LevelsCount
);
