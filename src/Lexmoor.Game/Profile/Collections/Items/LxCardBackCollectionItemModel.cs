namespace LexmoorSolitaire;

/// <summary>What the card-back items of a collection share: their catalogue, their owners and the saves they touch.</summary>
public sealed record LxCardBackItemStores(
    LxCardBacksConfig Catalogue,
    LxCardBackSaveController CardBacks,
    LxCollectionsConfig CollectionsConfig,
    LxCollectionsDataController Collections
);

/// <summary>A card back in a collection; using it puts it on the cards of the next level.</summary>
public abstract class LxCardBackCollectionItemModel(string collectionId, string itemId, LxCardBackItemStores stores)
    : LxCollectionItemModelBase(collectionId, itemId, stores.Collections)
{
    protected LxCardBackConfig CardBack { get; } = Find(stores, itemId);

    public override ICollectionItemIconReference Icon => new LxCardBackCollectionItemIconReference(CardBack.Icon);
    public override bool IsCollected => stores.CardBacks.IsCardBackCollected(ItemId);
    public override CollectionType CollectionType => CollectionType.CardBacks;

    public override void Use() => stores.CardBacks.EquipCardBack(ItemId);

    /// <summary>An unset choice wears the default back.</summary>
    public override bool IsUsed()
    {
        var equipped = stores.CardBacks.EquippedCardBack;
        return equipped.IsEmpty() ? ItemId == stores.Catalogue.DefaultCardBack : equipped == ItemId;
    }

    protected override void Grant() => stores.CardBacks.AddCardBack(ItemId);

    protected override void Revoke() => stores.CardBacks.RemoveCardBack(ItemId);

    /// <summary>For the initialisers of the subclasses, which run before this class's own.</summary>
    protected static LxCardBackConfig Find(LxCardBackItemStores stores, string itemId) =>
        stores.Catalogue.CardBacks.GetValueOrDefault(itemId)
        ?? throw new InvalidOperationException($"No card back config for item {itemId}");
}

/// <summary>A card back that regular boxes give; every card back is common.</summary>
public sealed class LxRegularCardBackCollectionItemModel(
    string collectionId,
    string itemId,
    LxCardBackItemStores stores
) : LxCardBackCollectionItemModel(collectionId, itemId, stores), IRegularCollectionItemModel
{
    public string RarityName => CardBack.Rarity ?? "";
    public LxCollectionItemRarity Rarity { get; } = RarityNamed(stores.CollectionsConfig, Find(stores, itemId).Rarity);
    public override int Required => Rarity.CollectionItemsRequired;
}

/// <summary>A card back would be a prestige item only if card backs named tiers; none does.</summary>
public sealed class LxPrestigeCardBackCollectionItemModel(
    string collectionId,
    string itemId,
    LxCardBackItemStores stores
) : LxCardBackCollectionItemModel(collectionId, itemId, stores), IPrestigeCollectionItemModel
{
    public string TierName => CardBack.PrestigeTier ?? "";
    public LxCollectionItemPrestigeTier Tier { get; } =
        TierNamed(stores.CollectionsConfig, Find(stores, itemId).PrestigeTier);
    public override int Required => Tier.CollectionItemsRequired;
}

/// <summary>The card back for owning every regular one.</summary>
public sealed class LxSetCompleteCardBackCollectionItemModel(
    string collectionId,
    string itemId,
    LxCardBackItemStores stores
) : LxCardBackCollectionItemModel(collectionId, itemId, stores), ISetCompleteCollectionItemModel
{
    public override int Required => 1;
}

/// <summary>A card back of the set that other features give.</summary>
public sealed class LxPremiumCardBackCollectionItemModel(
    string collectionId,
    string itemId,
    LxCardBackItemStores stores
) : LxCardBackCollectionItemModel(collectionId, itemId, stores), IPremiumCollectionItemModel
{
    public override int Required => 1;
}
