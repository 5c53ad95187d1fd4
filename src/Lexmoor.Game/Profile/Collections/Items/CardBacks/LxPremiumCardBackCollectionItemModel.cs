namespace LexmoorSolitaire;

/// <summary>A card back of the set that other features give.</summary>
public sealed class LxPremiumCardBackCollectionItemModel(
    string collectionId,
    string itemId,
    LxCardBackItemStores stores
) : LxCardBackCollectionItemModel(collectionId, itemId, stores), IPremiumCollectionItemModel
{
    public override int Required => 1;
}
