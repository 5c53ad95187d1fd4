namespace LexmoorSolitaire;

/// <summary>The bundles that the shop lists for this player now, and those of them that stay out of sight.</summary>
public sealed record ShopCatalogue(
    IReadOnlyList<LxProductBundleConfig> Products,
    IReadOnlySet<string> TemporarilyHidden
)
{
    public static ShopCatalogue For(LxApp app, LxShopDisplayType displayType)
    {
        var config = app.Configs.GetProductList();
        var ordered =
            displayType == LxShopDisplayType.OutOfCoins
                ? config.ProductListOutOfCoins.Where(bundle => bundle.OutOfCoinsSortOrder >= 1)
                : config.ProductList;
        var candidates = ordered
            .Where(bundle => bundle.InStore && IsStillOfUse(app.PlayerData, config, bundle))
            .Where(bundle => !bundle.Hidden)
            .ToList();
        // An offer that must wait is not listed, since offers are sold from their own dialog, but it still counts as
        // waiting, so that the next showing looks again.
        return new(
            [.. candidates.Where(bundle => !bundle.IsLto())],
            candidates.Where(bundle => MustWait(app.GlobalLogic, bundle)).Select(bundle => bundle.BundleId).ToHashSet()
        );
    }

    /// <summary>Whether the bundle is a timed ad removal while an ad-free period runs.</summary>
    public static bool IsAlreadyRunning(LxGlobalLogic logic, LxProductBundleConfig bundle) =>
        bundle.ContainsContent(LxProductContent.RemoveAdsTimed) && logic.AdFreeTimer.SecondsRemaining() > 0;

    private static bool IsStillOfUse(
        LxPlayerDataController player,
        LxProductListConfig config,
        LxProductBundleConfig bundle
    )
    {
        var removesAds =
            bundle.ContainsContent(LxProductContent.RemoveAds)
            || bundle.ContainsContent(LxProductContent.RemoveAdsTimed);
        return !player.ShopData.IsPurchaseLimitReached(bundle)
            && !player.ShopData.HasPurchasedWithSameExclusionTags(config, bundle)
            && !(removesAds && player.Metagame.AdsPermanentlyDisabled);
    }

    private static bool MustWait(LxGlobalLogic logic, LxProductBundleConfig bundle) =>
        IsAlreadyRunning(logic, bundle)
        || (
            bundle.ProductSpecialType == LxProductSpecialType.PiggyBank
            && !logic.PiggyBankModel.CoinsMeetMinThresholdToBuy
        );
}
