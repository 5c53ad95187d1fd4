/*
 * Adds up the purchase history afresh on each call. Tally counts each purchase and then reads its
 * time, its local price and its catalogue price independently, so a failure in one leaves that
 * figure as it was, overwrites ParseError and doesn't stop the others.
 */
using System.Globalization;

namespace LexmoorSolitaire;

public sealed partial class LxShopDataSaveController
{
    public LxShopDataPurchaseSummary GetPurchaseSummary()
    {
        var summary = new LxShopDataPurchaseSummary();
        foreach (var (bundleId, record) in Data.Purchases)
            record.History.ForEach(purchase => Tally(summary, bundleId, purchase));
        return summary;
    }

    private void Tally(LxShopDataPurchaseSummary summary, string bundleId, LxPurchasedItemData purchase)
    {
        summary.Count++;
        var which = $"{bundleId} purchased {purchase.PurchaseTimeUTC}";
        if (TimeOf(purchase)?.UtcDateTime is { } time)
        {
            summary.FirstPurchase = time < summary.FirstPurchase ? time : summary.FirstPurchase;
            summary.LatestPurchase = time > summary.LatestPurchase ? time : summary.LatestPurchase;
        }
        else
            Logger.LogError(summary.ParseError = $"Failed to parse date for: {which}");

        // Reads the price text by the current culture's rules. A text without a number fails and
        // adds nothing, yet the purchase stays counted.
        if (float.TryParse(purchase.Price, NumberStyles.Currency, CultureInfo.CurrentCulture, out var price))
            summary.TotalSpend += price;
        else
            Logger.Log(summary.ParseError = $"Failed to parse local price for: {which}");

        // Uses the price that the catalogue holds now, not one stored with the purchase.
        if (Persist.Configs.GetProductList().TryGetBundleConfig(bundleId, out var bundle))
            summary.TotalSpendUSD += (float)bundle.PriceUSD;
        else
            Logger.Log(summary.ParseError = $"Failed to get USD price, LxProductBundleConfig not found for {bundleId}");
    }

    /// <summary>The whole purchase history in figures.</summary>
    public sealed class LxShopDataPurchaseSummary
    {
        public int Count { get; internal set; }
        /// <summary>
        /// The extremes let the first readable time replace both dates; they remain when there is
        /// none.
        /// </summary>
        public DateTime FirstPurchase { get; internal set; } = DateTime.MaxValue;
        public DateTime LatestPurchase { get; internal set; } = DateTime.MinValue;
        public float TotalSpend { get; internal set; }
        public float TotalSpendUSD { get; internal set; }

        /// <summary>The last problem met while summing up.</summary>
        public string ParseError { get; internal set; } = "";
    }
}
