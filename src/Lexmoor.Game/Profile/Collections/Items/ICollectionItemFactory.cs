/*
 * Lets a collection be built without knowing whether its items are portraits or card backs; each
 * method takes the ids and returns the model for one role in the set.
 */
namespace LexmoorSolitaire;

/// <summary>Makes the item models of one kind of collection.</summary>
public interface ICollectionItemFactory
{
    IRegularCollectionItemModel CreateRegularCollectionItem(string collectionId, string itemId);
    IPrestigeCollectionItemModel CreatePrestigeCollectionItem(string collectionId, string itemId);
    ISetCompleteCollectionItemModel CreateSetCompleteCollectionItem(string collectionId, string itemId);
    IPremiumCollectionItemModel CreatePremiumCollectionItem(string collectionId, string itemId);
}
