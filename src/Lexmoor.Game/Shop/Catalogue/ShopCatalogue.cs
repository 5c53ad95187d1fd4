namespace LexmoorSolitaire;

/// <summary>The bundles that the shop lists for this player now, and those of them that stay out of sight.</summary>
public sealed record ShopCatalogue(
    IReadOnlyList<LxProductBundleConfig> Products,
    IReadOnlySet<string> TemporarilyHidden
)
{
    private static LxApp App => LxApp.Instance;

    public static ShopCatalogue For(LxShopDisplayType displayType)
    {
        var config = App.Configs.GetProductList();
        var ordered =
            displayType == LxShopDisplayType.OutOfCoins
                ? config.ProductListOutOfCoins.Where(bundle => bundle.OutOfCoinsSortOrder >= 1)
                : config.ProductList;
        // Offers are sold from their own dialog.
        var listed = ordered
            .Where(bundle =>
                bundle is { InStore: true, Hidden: false } && !bundle.IsLto() && IsStillOfUse(config, bundle)
            )
            .ToList();
        return new(listed, listed.Where(MustWait).Select(bundle => bundle.BundleId).ToHashSet());
    }

    /// <summary>Whether the bundle is a timed ad removal while an ad-free period runs.</summary>
    public static bool IsAlreadyRunning(LxProductBundleConfig bundle) =>
        bundle.ContainsContent(LxProductContent.RemoveAdsTimed) && App.GlobalLogic.AdFreeTimer.SecondsRemaining() > 0;

    private static bool IsStillOfUse(LxProductListConfig config, LxProductBundleConfig bundle)
    {
        var player = App.PlayerData;
        var removesAds =
            bundle.ContainsContent(LxProductContent.RemoveAds)
            || bundle.ContainsContent(LxProductContent.RemoveAdsTimed);
        return !player.ShopData.IsPurchaseLimitReached(bundle)
            && !player.ShopData.HasPurchasedWithSameExclusionTags(config, bundle)
            && !(removesAds && player.Metagame.AdsPermanentlyDisabled);
    }

    private static bool MustWait(LxProductBundleConfig bundle) =>
        IsAlreadyRunning(bundle)
        || (
            bundle.ProductSpecialType == LxProductSpecialType.PiggyBank
            && !App.GlobalLogic.PiggyBankModel.CoinsMeetMinThresholdToBuy
        );
}
