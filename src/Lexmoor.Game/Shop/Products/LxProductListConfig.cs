/*
 * Holds the bundles by key and answers the shop's questions about them: the sorted lists, a bundle
 * by id, the piggy bank's item and the current limited-time offer. OnAfterDeserialize first turns
 * the earlier list form into Products, then warns of overlapping offers. The lookups go through
 * ProductList, which is sorted on first use and then kept, so a later change to Products doesn't
 * show in it.
 */
using System.Diagnostics.CodeAnalysis;

namespace LexmoorSolitaire;

/// <summary>The catalogue of every bundle that the shop, the piggy bank and the offers can show.</summary>
[Synchronized]
public sealed class LxProductListConfig : VtConfig, ILxConfigDocument
{
    public static VtConfigFileRef FileRef => LxRemoteConfigService.Document<LxProductListConfig>("products");

    [Synchronized, SerializeAs("products")]
    public Dictionary<string, LxProductBundleConfig> Products = [];

    // The earlier form of the document, which a remote layer may still use.
    [Synchronized, SerializeAs("productList")]
    private LxProductBundleConfig[]? _legacyList;

    private List<LxProductBundleConfig>? _storeList;
    private List<LxProductBundleConfig>? _outOfCoinsList;

    public IReadOnlyList<LxProductBundleConfig> ProductList => _storeList ??= SortedBy(bundle => bundle.SortOrder);

    public IReadOnlyList<LxProductBundleConfig> ProductListOutOfCoins =>
        _outOfCoinsList ??= SortedBy(bundle => bundle.OutOfCoinsSortOrder);

    /// <summary>
    /// An offer needs both a start and an end; hidden bundles are left out here, though
    /// TryGetBundleConfig still finds them.
    /// </summary>
    private IEnumerable<LxProductBundleConfig> VisibleOffers =>
        ProductList.Where(bundle => !bundle.Hidden && bundle.IsLto());

    public override void OnAfterDeserialize()
    {
        if (_legacyList is { Length: > 0 })
        {
            // Two entries with the same BundleId make this throw.
            Products = _legacyList.ToDictionary(bundle => bundle.BundleId);
            // Keeps the list's own order for the store, so SortOrder has no effect on this form;
            // the out-of-coins list is still sorted.
            _storeList = [.. _legacyList];
            _legacyList = null;
        }

        var now = Time.Provider.GetUtcNow().UtcDateTime;
        // The end of a window is exclusive, so an offer that starts just as another ends doesn't
        // count as an overlap. An overlap is only logged.
        if (VisibleOffers.Count(offer => offer.ProductWithinValidDateRange(now)) > 1)
            VtDebug.LogError(
                "LxProductListConfig there are more than 1 active Limited Time Offers in the list. it is supported to only have 1."
            );
    }

    public bool TryGetBundleConfig(string? bundleId, [NotNullWhen(true)] out LxProductBundleConfig? bundle)
    {
        // Compares BundleId, not the key in Products, and gives false when nothing matches.
        bundle = ProductList.FirstOrDefault(candidate => candidate.BundleId == bundleId);
        return bundle is not null;
    }

    public bool TryGetPiggyBankItem([NotNullWhen(true)] out LxProductBundleConfig? piggyBank)
    {
        var found = ProductList
            .Where(bundle => bundle is { Hidden: false, ProductSpecialType: LxProductSpecialType.PiggyBank })
            .ToList();
        if (found.Count > 1)
            VtDebug.LogError(
                "LxProductListConfig there are more than 1 Piggy Bank store items in the product list. it is expected to only have 1."
            );
        // With several items, the first in store order wins.
        piggyBank = found.FirstOrDefault();
        return piggyBank is not null;
    }

    public bool TryGetLimitedTimeOffer([NotNullWhen(true)] out LxProductBundleConfig? offer, bool allowExpired = false)
    {
        // Among running offers, the one that ends last is taken. Say one runs from 8 to 10 and
        // another from 9 to 12: at 9:30 the second is given. At 13 there is none, unless
        // allowExpired is set, which gives the second again as the latest to end. An offer yet to
        // start is not given either way.
        offer = LxProductBundleConfig.GetPreferredProductWithinValidRange(VisibleOffers);
        if (allowExpired)
            offer ??= LxProductBundleConfig.GetMostRecentlyExpiredProduct(VisibleOffers);
        return offer is not null;
    }

    // An entry written as null in the document is read as null.
    private List<LxProductBundleConfig> SortedBy(Func<LxProductBundleConfig, int> order) =>
        [.. Products.Values.OfType<LxProductBundleConfig>().OrderBy(order)];
}
