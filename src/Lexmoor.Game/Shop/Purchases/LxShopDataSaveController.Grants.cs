/*
 * Turns bundles into goods in the player's save. The calls narrow down: a bundle id is looked up
 * in the catalogue, Purchase adds the price text, the longer GrantItemsPurchased records the
 * purchase, and GrantItemsPurchasedInternal hands out the rewards, then the collectables, and
 * saves last. GrantConsumableProduct and GrantCollectableReward can also be called directly, but
 * make no save call themselves.
 */
using System.Globalization;

namespace LexmoorSolitaire;

public sealed partial class LxShopDataSaveController
{
    /// <summary>Buys a bundle of the catalogue; null when the catalogue lacks it.</summary>
    /// <param name="postponeUpdate">Keeps the amounts off the counters until the caller redeems them.</param>
    public LxProductBundleConfig? GrantItemsPurchased(string? bundleId, bool postponeUpdate)
    {
        // An unknown id grants nothing and is just logged; the null returned is the caller's sign
        // of it.
        if (Persist.Configs.GetProductList().TryGetBundleConfig(bundleId, out var bundle))
            Purchase(bundle, postponeUpdate);
        else
            Logger
                .Create(nameof(GrantItemsPurchased))
                .LogError(
                    $"Could not grant IAP purchase to user! Product bundleId not found: {bundleId.ToLogString()}"
                );
        return bundle;
    }

    /// <summary>Buys any bundle, such as a scheduled offer. It counts towards its limit with or without a price.</summary>
    public void Purchase(LxProductBundleConfig bundle, bool postponeUpdate) =>
        GrantItemsPurchased(
            bundle,
            postponeUpdate,
            App.ProductPrices.GetPriceText(bundle.BundleId) ?? "",
            "shopPurchase",
            new AnalyticsParams { ["productSKU"] = bundle.BundleId }
        );

    /// <summary>Without a price the bundle is a gift, and leaves no trace in the history.</summary>
    public void GrantItemsPurchased(
        LxProductBundleConfig bundle,
        bool postponeUpdate,
        string? price,
        string? context,
        IDictionary<string, object?>? metadata = null
    )
    {
        // Only null marks a gift. Purchase replaces a missing price text before it calls, so its
        // bundles are recorded even without a price.
        if (price is not null)
        {
            var now = App.ServerTime.UtcNowAlwaysAvailable;
            AddPurchase(bundle.BundleId, now.ToString(TimeFormat, CultureInfo.InvariantCulture), price);
        }
        GrantItemsPurchasedInternal(bundle, postponeUpdate, context, metadata);
    }

    /// <summary>
    /// The type must be a currency, since it is converted to an inventory id; the callers in this
    /// class check IsCurrency first.
    /// </summary>
    public void GrantConsumableProduct(
        LxProductContent type,
        int amount,
        bool postponeUpdate,
        LxProductSpecialType specialType,
        string? context,
        IDictionary<string, object?>? metadata
    )
    {
        var currency = Persist.Inventory.GetCurrencyController(type.ConvertToRewardType().ConvertToInventoryId());
        // The coins of a piggy bank bundle are what Open returns, so the configured amount isn't
        // used. Other contents of that bundle keep theirs.
        if (specialType == LxProductSpecialType.PiggyBank && type == LxProductContent.Coins)
            amount = App.GlobalLogic.PiggyBankModel.Open();
        // The second argument is the part held back from the counters: the whole amount or none of
        // it.
        currency.Add(
            amount,
            postponeUpdate ? amount : 0,
            string.IsNullOrEmpty(context) ? "unknown" : context,
            metadata
        );
    }

    public void GrantCollectableReward(
        LxCollectableRewardConfig collectable,
        bool postponeUpdate,
        string? context,
        IDictionary<string, object?>? metadata
    )
    {
        // The cases exclude each other: a missing id is logged and earns no backup, a claimable
        // collectable becomes a portrait, and otherwise the backup is paid if it is a currency.
        // Without such a backup nothing is granted. The backup goes in as Default, so backup coins
        // don't open the piggy bank.
        if (string.IsNullOrEmpty(collectable.CollectableId))
            Logger.LogError("CollectableReward has no CollectableId specified");
        else if (collectable.IsRewardAbleToBeClaimed())
            Persist.PortraitsDataController.AddPortrait(new PortraitId(collectable.CollectableId));
        else if (collectable.BackupContentType is { } backup && backup.IsCurrency())
            GrantConsumableProduct(
                backup,
                collectable.BackupAmount,
                postponeUpdate,
                LxProductSpecialType.Default,
                context,
                metadata
            );
    }

    private void GrantItemsPurchasedInternal(
        LxProductBundleConfig bundle,
        bool postponeUpdate,
        string? context,
        IDictionary<string, object?>? metadata
    )
    {
        // An unknown content type is logged and the rest is still granted. Timed ad removal is
        // given as an absolute end in seconds, counted from now: a duration of 1440 minutes adds
        // 86,400.
        foreach (var reward in bundle.RewardData)
        {
            var type = reward.ContentType;
            if (type.IsCurrency())
                GrantConsumableProduct(
                    type,
                    reward.Amount,
                    postponeUpdate,
                    bundle.ProductSpecialType,
                    context,
                    metadata
                );
            else if (type == LxProductContent.RemoveAds)
                Persist.Metagame.DisableAdsPurchased();
            else if (type == LxProductContent.RemoveAdsTimed)
                Persist.Metagame.SetAdFreePeriod(
                    Utilities.EpochInSecondsUTC() + bundle.GetContentDuration(type) * TimeSpan.SecondsPerMinute,
                    bundle.BundleId
                );
            else
                Logger.LogError($"Could not award IAP. Invalid content type: {type}");
        }
        foreach (var collectable in bundle.CollectableRewards)
            GrantCollectableReward(collectable, postponeUpdate, context, metadata);

        // The history entry and the goods reach the disk in one write, before anything is shown.
        Persist.SaveIfDirty();
        Persist.ForceServerSave();
    }
}
