namespace LexmoorSolitaire;

/// <summary>How many pieces make a prestige item of one tier, and how likely a box is to give one.</summary>
[Synchronized]
public sealed class LxCollectionItemPrestigeTier : VtConfig
{
    [Synchronized]
    public int DropWeight;

    [Synchronized]
    public int CollectionItemsRequired;
}
