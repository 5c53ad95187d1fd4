namespace LexmoorSolitaire;

/// <summary>What an offer of a rolling or three-offer event sells, and for how much.</summary>
internal static class RollingOfferBundles
{
    /// <summary>The offer with its bundle and its price text; throws for a bundle that the product list lacks.</summary>
    public static (LxRollingSkuConfig, LxProductBundleConfig, string?) Resolve(LxRollingSkuConfig offer) =>
        LxApp.Instance.Configs.GetProductList().TryGetBundleConfig(offer.BundleId, out var bundle)
            ? (offer, bundle, LxApp.Instance.ProductPrices.GetPriceText(offer.BundleId))
            : throw new InvalidOperationException($"Can't find config for bundle: {offer.BundleId}.");
}
