/*
 * Turns portraits into collectable items: the abstract model ties an item id to its portrait
 * config, and the sealed models add how many pieces each kind needs. Ownership is read from and
 * written to the portraits controller, while the portrait in use is an avatar id on the profile,
 * so owning and using are separate states. Regular and prestige items take their piece count from
 * a rarity or tier in the collections config; set-complete and premium items need a single piece.
 */
namespace LexmoorSolitaire;

/// <summary>What the portrait items of a collection share: their catalogue, their owners and the profile they go on.</summary>
public sealed record LxPortraitItemStores(
    LxPortraitsConfig Catalogue,
    LxPortraitsDataController Portraits,
    LxCollectionsConfig CollectionsConfig,
    LxProfileSaveController Profile,
    LxCollectionsDataController Collections,
    Func<LxPlayerStatsService?> Stats
);

/// <summary>Names a portrait's sprite.</summary>
public sealed record LxPortraitCollectionItemIconReference(string Icon) : ICollectionItemIconReference;

/// <summary>A portrait in a collection; using it puts it on the profile.</summary>
public abstract class LxPortraitCollectionItemModel(string collectionId, string itemId, LxPortraitItemStores stores)
    : LxCollectionItemModelBase(collectionId, itemId, stores.Collections)
{
    /// <summary>
    /// Looked up once while the model is built, so an item id without a config fails there, and
    /// later code can read Portrait without a null check.
    /// </summary>
    protected LxPortraitConfig Portrait { get; } =
        stores.Catalogue.GetPortrait(itemId)
        ?? throw new InvalidOperationException($"No portrait config for item {itemId}");

    /// <summary>
    /// A new record on each read, but records compare by value, so two reads are equal.
    /// </summary>
    public override ICollectionItemIconReference Icon => new LxPortraitCollectionItemIconReference(Portrait.Icon);
    public override bool IsCollected => stores.Portraits.IsPortraitCollected(ItemId);
    public override CollectionType CollectionType => CollectionType.Portraits;
    protected LxCollectionsConfig CollectionsConfig => stores.CollectionsConfig;

    /// <summary>
    /// The profile is changed first and doesn't depend on the stats service, which may be absent.
    /// </summary>
    public override void Use()
    {
        var profile = stores.Profile.GetProfile();
        // The current display name is passed back in, so that only the avatar changes.
        stores.Profile.Update(profile.DisplayName, Portrait.LegacyAvatarId, flagAsModified: true);
        if (stores.Stats() is not { } stats)
            return;
        // Queued before the send below, which isn't awaited: Use returns without knowing its
        // outcome.
        stats.QueueUpdatePlayerAvatarId(Portrait.LegacyAvatarId);
        stats.UpdatePendingStats().Forget();
    }

    /// <summary>
    /// Compares avatar ids, not item ids, so two portraits with the same LegacyAvatarId would both
    /// count as used.
    /// </summary>
    public override bool IsUsed() => Portrait.LegacyAvatarId == stores.Profile.GetProfile().AvatarId;

    protected override void Grant() => stores.Portraits.AddPortrait(ItemId);

    protected override void Revoke() => stores.Portraits.RemovePortrait(ItemId);

    /// <summary>For the initialisers of the subclasses, which run before this class's own.</summary>
    protected static LxPortraitConfig Find(LxPortraitItemStores stores, string itemId) =>
        stores.Catalogue.GetPortrait(itemId)
        ?? throw new InvalidOperationException($"No portrait config for item {itemId}");
}

/// <summary>A portrait that regular boxes give.</summary>
public sealed class LxRegularPortraitCollectionItemModel(
    string collectionId,
    string itemId,
    LxPortraitItemStores stores
) : LxPortraitCollectionItemModel(collectionId, itemId, stores), IRegularCollectionItemModel
{
    public string RarityName => Portrait.CollectionRarity ?? "";
    /// <summary>
    /// An initialiser can't read the instance property Portrait, so the config is looked up again
    /// from the constructor's arguments.
    /// </summary>
    public LxCollectionItemRarity Rarity { get; } =
        RarityNamed(stores.CollectionsConfig, Find(stores, itemId).CollectionRarity);
    public override int Required => Rarity.CollectionItemsRequired;
}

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
    public override int Required => Tier.CollectionItemsRequired;
}

/// <summary>The portrait for owning every regular one.</summary>
public sealed class LxSetCompletePortraitCollectionItemModel(
    string collectionId,
    string itemId,
    LxPortraitItemStores stores
) : LxPortraitCollectionItemModel(collectionId, itemId, stores), ISetCompleteCollectionItemModel
{
    /// <summary>
    /// One piece is enough, so the prize goes from locked to owned in a single step.
    /// </summary>
    public override int Required => 1;
}

/// <summary>A portrait of the set that other features give.</summary>
public sealed class LxPremiumPortraitCollectionItemModel(
    string collectionId,
    string itemId,
    LxPortraitItemStores stores
) : LxPortraitCollectionItemModel(collectionId, itemId, stores), IPremiumCollectionItemModel
{
    public override int Required => 1;
}
