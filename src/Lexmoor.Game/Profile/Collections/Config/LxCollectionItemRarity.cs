namespace LexmoorSolitaire;

/// <summary>How many pieces make an item of one rarity, and how likely a box is to give one.</summary>
[Synchronized]
public sealed class LxCollectionItemRarity : VtConfig
{
    [Synchronized]
    public int CollectionItemsRequired;

    /// <summary>Indexed by the pieces that the player has.</summary>
    [Synchronized]
    public int[] DropWeights = [];

    [Synchronized]
    public int DropWeightFromDuplicatesBox;

    public int GetDropWeightByItemsCount(int itemCount) =>
        DropWeights.Length == 0 ? 0 : DropWeights.AtClamped(itemCount);
}
