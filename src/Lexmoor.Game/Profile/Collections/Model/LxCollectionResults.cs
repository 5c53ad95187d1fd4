namespace LexmoorSolitaire;

/// <summary>The pieces that one box gave of one item.</summary>
public readonly record struct LxCollectionOpenBoxRewardResult(
    ICollectionItemModel Item,
    int Count,
    bool HasOnlyDuplicates,
    bool JustFinished
);

/// <summary>What came out of a gift box, and how the duplicates meter moved.</summary>
public readonly record struct LxCollectionOpenGiftBoxResult(
    IReadOnlyList<LxCollectionOpenBoxRewardResult> Rewards,
    float DuplicatesBoxProgressInitial,
    float DuplicatesBoxProgressNew
)
{
    public bool IncludesDuplicates => Rewards.Any(reward => reward.HasOnlyDuplicates);
}

/// <summary>What came out of a duplicates box.</summary>
public readonly record struct LxCollectionOpenDuplicatesBoxResult(
    IReadOnlyList<LxCollectionOpenBoxRewardResult> Rewards
);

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

/// <summary>Counters of one collection since they were last cleared.</summary>
public sealed class CollectionDebugStats
{
    public int NewItemsGeneratedFromLuckSystem { get; set; }
}

/// <summary>Whether a collection's luck system runs.</summary>
public enum LuckSystemEnableStatus
{
    Enabled,
    Disabled,
    FromConfig,
}
