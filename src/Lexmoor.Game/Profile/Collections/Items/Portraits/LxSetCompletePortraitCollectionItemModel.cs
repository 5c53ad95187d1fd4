namespace LexmoorSolitaire;

/// <summary>The portrait for owning every regular one.</summary>
public sealed class LxSetCompletePortraitCollectionItemModel(
    string collectionId,
    string itemId,
    LxPortraitItemStores stores
) : LxPortraitCollectionItemModel(collectionId, itemId, stores), ISetCompleteCollectionItemModel
{
    public override int Required => 1;
}
