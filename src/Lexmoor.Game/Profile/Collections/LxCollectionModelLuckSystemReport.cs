namespace LexmoorSolitaire;

/// <summary>Where the luck system stands for one collection, for the developer panels and the simulator.</summary>
public sealed record LxCollectionModelLuckSystemReport(
    bool IsEnabled,
    string CurrentTier,
    int NewCollectionItemAttempts,
    int NewCollectionItemChance,
    int CollectionItemsCollected,
    int ExpectedCollectionItemsToComplete,
    int DiffComparingToExpectedItemsToComplete,
    IReadOnlyList<LxCollectionLuckTierConfig.CountChanceIncreasePair>? CollectionItemChancesIncrease
);
