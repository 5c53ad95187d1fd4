namespace LexmoorSolitaire;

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
