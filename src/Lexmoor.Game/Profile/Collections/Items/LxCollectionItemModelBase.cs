namespace LexmoorSolitaire;

/// <summary>
/// Keeps an item's pieces in the collections save until the last one arrives, then hands the item to the store that
/// owns portraits or card backs. Item models hold no state of their own, so rebuilt models see the same progress.
/// </summary>
public abstract class LxCollectionItemModelBase(
    string collectionId,
    string itemId,
    LxCollectionsDataController collections
) : ICollectionItemModel
{
    public string CollectionId { get; } = collectionId;
    public string ItemId { get; } = itemId;
    public abstract ICollectionItemIconReference Icon { get; }
    public abstract bool IsCollected { get; }
    public abstract int Required { get; }
    public abstract CollectionType CollectionType { get; }
    public int CollectedCount => IsCollected ? Required : collections.GetCollectionItemCount(ItemId);

    public void AddProgress(int add)
    {
        var total = CollectedCount + add;
        if (total < Required)
        {
            collections.SetCollectionItemCount(ItemId, total);
            return;
        }
        collections.SetCollectionItemCollected(ItemId);
        Grant();
    }

    public void ClearProgress()
    {
        Revoke();
        collections.ResetCollectionItemData(ItemId);
    }

    public abstract void Use();

    public abstract bool IsUsed();

    protected abstract void Grant();

    /// <summary>The rarity that a regular item names; an item whose rarity the config lacks cannot be built.</summary>
    protected static LxCollectionItemRarity RarityNamed(LxCollectionsConfig config, string? name) =>
        config.Rarities.GetValueOrDefault(name ?? "")
        ?? throw new InvalidOperationException("Cannot find collection rarity config for: " + name);

    /// <summary>The tier that a prestige item names; an item whose tier the config lacks cannot be built.</summary>
    protected static LxCollectionItemPrestigeTier TierNamed(LxCollectionsConfig config, string? name) =>
        config.PrestigeTiers.GetValueOrDefault(name ?? "")
        ?? throw new InvalidOperationException("Cannot find collection prestige tier config for: " + name);

    protected abstract void Revoke();
}
