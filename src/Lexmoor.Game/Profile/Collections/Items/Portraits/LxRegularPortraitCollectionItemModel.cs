/*
 * Adds a rarity to a portrait item; the rarity, resolved once at construction, sets how many
 * pieces the item needs.
 */
namespace LexmoorSolitaire;

/// <summary>A portrait that regular boxes give.</summary>
public sealed class LxRegularPortraitCollectionItemModel(
    string collectionId,
    string itemId,
    LxPortraitItemStores stores
) : LxPortraitCollectionItemModel(collectionId, itemId, stores), IRegularCollectionItemModel
{
    /// <summary>
    /// Empty rather than null when the config names no rarity.
    /// </summary>
    public string RarityName => Portrait.CollectionRarity ?? "";
    public LxCollectionItemRarity Rarity { get; } =
        RarityNamed(stores.CollectionsConfig, Find(stores, itemId).CollectionRarity);
    public override int Required => Rarity.CollectionItemsRequired;
}
