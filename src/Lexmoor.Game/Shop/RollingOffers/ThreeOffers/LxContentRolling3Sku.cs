namespace LexmoorSolitaire;

/// <summary>The list of what dresses each theme of the three-offer event.</summary>
public sealed class LxContentRolling3Sku
{
    public List<LxContentRolling3SkuChunk> Chunks { get; set; } = [];
}
