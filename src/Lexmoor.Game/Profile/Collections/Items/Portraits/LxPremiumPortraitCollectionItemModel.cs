namespace LexmoorSolitaire;

/// <summary>A portrait of the set that other features give.</summary>
public sealed class LxPremiumPortraitCollectionItemModel(
    string collectionId,
    string itemId,
    LxPortraitItemStores stores
) : LxPortraitCollectionItemModel(collectionId, itemId, stores), IPremiumCollectionItemModel
{
    public override int Required => 1;
}
