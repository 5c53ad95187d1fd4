namespace LexmoorSolitaire;

/// <summary>The size of a bucket's cohorts and the final ranks that leave it.</summary>
[Synchronized]
public sealed class LxLeagueBucketConfig : VtConfig
{
    [Synchronized]
    public LxLeagueBucketType Type;

    [Synchronized]
    public int MaxPlayers;

    /// <summary>This rank and better ones go up.</summary>
    [Synchronized]
    public int PromotionThreshold;

    /// <summary>This rank and worse ones go down.</summary>
    [Synchronized]
    public int DemotionThreshold;
}
