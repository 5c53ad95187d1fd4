namespace LexmoorSolitaire;

/// <summary>A card back that regular boxes give; every card back is common.</summary>
public sealed class LxRegularCardBackCollectionItemModel(
    string collectionId,
    string itemId,
    LxCardBackItemStores stores
) : LxCardBackCollectionItemModel(collectionId, itemId, stores), IRegularCollectionItemModel
{
    public string RarityName => CardBack.Rarity ?? "";
    public LxCollectionItemRarity Rarity { get; } = RarityNamed(stores.CollectionsConfig, Find(stores, itemId).Rarity);
    public override int Required => Rarity.CollectionItemsRequired;
}
