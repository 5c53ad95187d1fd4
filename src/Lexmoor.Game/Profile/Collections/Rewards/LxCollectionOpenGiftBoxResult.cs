namespace LexmoorSolitaire;

/// <summary>What came out of a gift box, and how the duplicates meter moved.</summary>
public readonly record struct LxCollectionOpenGiftBoxResult(
    IReadOnlyList<LxCollectionOpenBoxRewardResult> Rewards,
    float DuplicatesBoxProgressInitial,
    float DuplicatesBoxProgressNew
)
{
    public bool IncludesDuplicates => Rewards.Any(reward => reward.HasOnlyDuplicates);
}
