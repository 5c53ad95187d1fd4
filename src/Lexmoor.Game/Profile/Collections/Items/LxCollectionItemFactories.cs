/*
 * Holds the two item factories, one for portraits and one for card backs. Each keeps the stores it
 * was given and passes them to every model it creates, so the items of a factory share their
 * saves. Nothing is cached: each call makes a new model.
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

/// <summary>Makes the item models of card-back collections.</summary>
public sealed class LxCardBackCollectionItemsFactory(LxCardBackItemStores stores) : ICollectionItemFactory
{
    /// <summary>
    /// The model looks up its card back and rarity while it is built, so a missing config entry
    /// throws here and not at first use.
    /// </summary>
    public IRegularCollectionItemModel CreateRegularCollectionItem(string collectionId, string itemId) =>
        new LxRegularCardBackCollectionItemModel(collectionId, itemId, stores);

    /// <summary>
    /// Needs a PrestigeTier that the collections config lists; a card back without one throws.
    /// </summary>
    public IPrestigeCollectionItemModel CreatePrestigeCollectionItem(string collectionId, string itemId) =>
        new LxPrestigeCardBackCollectionItemModel(collectionId, itemId, stores);

    /// <summary>
    /// Needs a single piece, so AddProgress(1) grants it at once.
    /// </summary>
    public ISetCompleteCollectionItemModel CreateSetCompleteCollectionItem(string collectionId, string itemId) =>
        new LxSetCompleteCardBackCollectionItemModel(collectionId, itemId, stores);

    /// <summary>
    /// Also needs one piece, and no rarity or tier is looked up.
    /// </summary>
    public IPremiumCollectionItemModel CreatePremiumCollectionItem(string collectionId, string itemId) =>
        new LxPremiumCardBackCollectionItemModel(collectionId, itemId, stores);
}
