namespace LexmoorSolitaire;

/// <summary>What came out of a duplicates box.</summary>
public readonly record struct LxCollectionOpenDuplicatesBoxResult(
    IReadOnlyList<LxCollectionOpenBoxRewardResult> Rewards
);
