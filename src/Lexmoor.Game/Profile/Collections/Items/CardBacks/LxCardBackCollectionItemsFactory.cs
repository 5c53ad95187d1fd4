/*
 * Maps each kind of collection item to its card-back model, passing the same stores to every one,
 * so that all of them work on the same saves.
 */
namespace LexmoorSolitaire;

/// <summary>Makes the item models of card-back collections.</summary>
public sealed class LxCardBackCollectionItemsFactory(LxCardBackItemStores stores) : ICollectionItemFactory
{
    /// <summary>
    /// Throws InvalidOperationException if the catalogue lacks itemId or the config lacks its
    /// rarity.
    /// </summary>
    public IRegularCollectionItemModel CreateRegularCollectionItem(string collectionId, string itemId) =>
        new LxRegularCardBackCollectionItemModel(collectionId, itemId, stores);

    /// <summary>
    /// Throws likewise when the card back names no tier that the config knows.
    /// </summary>
    public IPrestigeCollectionItemModel CreatePrestigeCollectionItem(string collectionId, string itemId) =>
        new LxPrestigeCardBackCollectionItemModel(collectionId, itemId, stores);

    public ISetCompleteCollectionItemModel CreateSetCompleteCollectionItem(string collectionId, string itemId) =>
        new LxSetCompleteCardBackCollectionItemModel(collectionId, itemId, stores);

    public IPremiumCollectionItemModel CreatePremiumCollectionItem(string collectionId, string itemId) =>
        new LxPremiumCardBackCollectionItemModel(collectionId, itemId, stores);
}
