/*
 * Adds a prestige tier to a portrait item; the tier, resolved once at construction, sets how many
 * pieces the item needs.
 */
namespace LexmoorSolitaire;

/// <summary>A portrait that only prestige boxes give.</summary>
public sealed class LxPrestigePortraitCollectionItemModel(
    string collectionId,
    string itemId,
    LxPortraitItemStores stores
) : LxPortraitCollectionItemModel(collectionId, itemId, stores), IPrestigeCollectionItemModel
{
    public string TierName => Portrait.CollectionPrestigeTier ?? "";
    public LxCollectionItemPrestigeTier Tier { get; } =
        TierNamed(stores.CollectionsConfig, Find(stores, itemId).CollectionPrestigeTier);
    /// <summary>
    /// Follows the tier, so items of one tier need the same count.
    /// </summary>
    public override int Required => Tier.CollectionItemsRequired;
}
