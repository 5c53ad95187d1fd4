namespace LexmoorSolitaire;

/// <summary>A card back would be a prestige item only if card backs named tiers; none does.</summary>
public sealed class LxPrestigeCardBackCollectionItemModel(
    string collectionId,
    string itemId,
    LxCardBackItemStores stores
) : LxCardBackCollectionItemModel(collectionId, itemId, stores), IPrestigeCollectionItemModel
{
    public string TierName => CardBack.PrestigeTier ?? "";
    public LxCollectionItemPrestigeTier Tier { get; } =
        TierNamed(stores.CollectionsConfig, Find(stores, itemId).PrestigeTier);
    public override int Required => Tier.CollectionItemsRequired;
}
