namespace LexmoorSolitaire;

/// <summary>The pieces that one box gave of one item.</summary>
public readonly record struct LxCollectionOpenBoxRewardResult(
    ICollectionItemModel Item,
    int Count,
    bool HasOnlyDuplicates,
    bool JustFinished
);
