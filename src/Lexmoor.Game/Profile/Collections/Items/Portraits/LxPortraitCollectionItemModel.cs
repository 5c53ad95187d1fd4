/*
 * Models a portrait as a collection item, with its config fixed at construction and everything
 * else asked of the shared stores on each call. The portraits controller decides whether it is
 * owned; the profile's avatar id decides whether it is in use.
 */
namespace LexmoorSolitaire;

/// <summary>A portrait in a collection; using it puts it on the profile.</summary>
public abstract class LxPortraitCollectionItemModel(string collectionId, string itemId, LxPortraitItemStores stores)
    : LxCollectionItemModelBase(collectionId, itemId, stores.Collections)
{
    /// <summary>
    /// Throws for an unknown item id, so a model never exists without its config.
    /// </summary>
    protected LxPortraitConfig Portrait { get; } =
        stores.Catalogue.GetPortrait(itemId)
        ?? throw new InvalidOperationException($"No portrait config for item {itemId}");

    public override ICollectionItemIconReference Icon => new LxPortraitCollectionItemIconReference(Portrait.Icon);
    public override bool IsCollected => stores.Portraits.IsPortraitCollected(ItemId);
    public override CollectionType CollectionType => CollectionType.Portraits;
    protected LxCollectionsConfig CollectionsConfig => stores.CollectionsConfig;

    public override void Use()
    {
        var profile = stores.Profile.GetProfile();
        stores.Profile.Update(profile.DisplayName, Portrait.LegacyAvatarId, flagAsModified: true);
        // Stats is a function, called at each use, so a service that appears after the model was
        // built is still found.
        if (stores.Stats() is not { } stats)
            return;
        stats.QueueUpdatePlayerAvatarId(Portrait.LegacyAvatarId);
        stats.UpdatePendingStats().Forget();
    }

    public override bool IsUsed() => Portrait.LegacyAvatarId == stores.Profile.GetProfile().AvatarId;

    protected override void Grant() => stores.Portraits.AddPortrait(ItemId);

    /// <summary>
    /// Undoes Grant in the same controller that IsCollected reads.
    /// </summary>
    protected override void Revoke() => stores.Portraits.RemovePortrait(ItemId);

    /// <summary>For the initialisers of the subclasses, which run before this class's own.</summary>
    protected static LxPortraitConfig Find(LxPortraitItemStores stores, string itemId) =>
        stores.Catalogue.GetPortrait(itemId)
        ?? throw new InvalidOperationException($"No portrait config for item {itemId}");
}
