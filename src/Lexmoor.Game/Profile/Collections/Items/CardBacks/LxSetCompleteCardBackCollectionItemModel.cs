namespace LexmoorSolitaire;

/// <summary>The card back for owning every regular one.</summary>
public sealed class LxSetCompleteCardBackCollectionItemModel(
    string collectionId,
    string itemId,
    LxCardBackItemStores stores
) : LxCardBackCollectionItemModel(collectionId, itemId, stores), ISetCompleteCollectionItemModel
{
    public override int Required => 1;
}
