/*
 * Builds the portrait version of each kind of collection item, passing the same stores to every
 * model. Nothing is cached, so each call gives a new object; LxCollectionModel calls it once per
 * configured id. An id without a portrait config throws out of the create method.
 */
namespace LexmoorSolitaire;

/// <summary>Makes the item models of portrait collections.</summary>
public sealed class LxPortraitCollectionItemsFactory(LxPortraitItemStores stores) : ICollectionItemFactory
{
    public IRegularCollectionItemModel CreateRegularCollectionItem(string collectionId, string itemId) =>
        new LxRegularPortraitCollectionItemModel(collectionId, itemId, stores);

    public IPrestigeCollectionItemModel CreatePrestigeCollectionItem(string collectionId, string itemId) =>
        new LxPrestigePortraitCollectionItemModel(collectionId, itemId, stores);

    public ISetCompleteCollectionItemModel CreateSetCompleteCollectionItem(string collectionId, string itemId) =>
        new LxSetCompletePortraitCollectionItemModel(collectionId, itemId, stores);

    public IPremiumCollectionItemModel CreatePremiumCollectionItem(string collectionId, string itemId) =>
        new LxPremiumPortraitCollectionItemModel(collectionId, itemId, stores);
}
