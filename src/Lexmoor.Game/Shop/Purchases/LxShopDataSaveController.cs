/*
 * Records purchases in the saved shop data and works out from them whether a bundle may still be
 * sold or shown. AddPurchase writes the records; the limit and exclusion checks read them back,
 * counting LTO bundles by date window and others by lifetime total. Offer dates live in a separate
 * map, written by TrySetBundleIdOffered and read by IsNextDisplayDateReached, both using server
 * time converted to the local zone.
 */
using System.Globalization;

namespace LexmoorSolitaire;

/// <summary>Keeps the purchase history, answers what may still be shown, and grants bundles.</summary>
public sealed partial class LxShopDataSaveController(LxPlayerDataController persist, LxShopData data)
    : LxSaveController<LxShopData>(persist, data)
{
    private const string TimeFormat = "MM/dd/yyyy HH:mm:ss";

    private static readonly VtLogger Logger = new(nameof(LxShopDataSaveController));

    /// <summary>The purchases of all bundles together.</summary>
    public int PurchaseCount => Data.Purchases.Values.Sum(record => record.Count);

    private static LxApp App => LxApp.Instance;

    /// <summary>
    /// Null while server time is unavailable, which makes IsNextDisplayDateReached answer false and
    /// TrySetBundleIdOffered refuse.
    /// </summary>
    private static DateTime? LocalServerTime =>
        App.ServerTime.UtcNow is { } now ? TimeZoneInfo.ConvertTimeFromUtc(now, Time.Provider.LocalTimeZone) : null;

    /// <summary>
    /// The timestamp must be UTC text in TimeFormat, or GetPurchaseCountDateRange logs an error and
    /// leaves the purchase out. History and Count grow together because HasPurchased reads the one
    /// and GetTotalPurchaseCount the other.
    /// </summary>
    public void AddPurchase(string bundleId, string timestamp, string price)
    {
        var record = GetPurchaseHistory(bundleId);
        record.History.Add(new LxPurchasedItemData { PurchaseTimeUTC = timestamp, Price = price });
        record.Count++;
        QueueSave();
    }

    public bool HasPurchased(string bundleId) => Data.Purchases.GetValueOrDefault(bundleId)?.History.Count > 0;

    /// <summary>
    /// An unknown id gets an empty record stored in the data, so that callers can add to what is
    /// returned; no save is queued here.
    /// </summary>
    public LxProductTransactionData GetPurchaseHistory(string bundleId) =>
        Data.Purchases.GetValueOrDefault(bundleId) ?? (Data.Purchases[bundleId] = new());

    public int GetTotalPurchaseCount(string bundleId) => GetPurchaseHistory(bundleId).Count;

    /// <summary>The purchases inside the bundle's window, so that an offer can return under its old id.</summary>
    public int GetPurchaseCountDateRange(LxProductBundleConfig bundle)
    {
        if (!bundle.IsLto())
            Logger.Warn($"Trying to find purchase range for a product that isn't an LTO: {bundle.BundleId}");
        return GetPurchaseHistory(bundle.BundleId).History.Count(IsInWindow);

        bool IsInWindow(LxPurchasedItemData purchase)
        {
            if (TimeOf(purchase) is { } time)
                return bundle.AvailabilityStartDate <= time && time <= bundle.AvailabilityEndDate;
            Logger.LogError(
                $"Trying to parse date for purchase on bundle ID: {bundle.BundleId} but unable to parse string ({purchase.PurchaseTimeUTC}) into DateTime"
            );
            return false;
        }
    }

    /// <summary>
    /// A limit of 0 or less means unlimited. With a limit of 2, an LTO bought twice before its
    /// window and once inside it counts 1 and is still open, while a non-LTO bundle with a count of
    /// 3 has reached its limit.
    /// </summary>
    public bool IsPurchaseLimitReached(LxProductBundleConfig bundle) =>
        bundle.PurchaseLimit > 0
        && (bundle.IsLto() ? GetPurchaseCountDateRange(bundle) : GetTotalPurchaseCount(bundle.BundleId))
            >= bundle.PurchaseLimit;

    /// <summary>A bought bundle with tags excludes itself too.</summary>
    public bool HasPurchasedWithSameExclusionTags(LxProductListConfig productList, LxProductBundleConfig bundle) =>
        productList.ProductList.Any(other =>
            other.ContainsAnyOfExclusionTags(bundle.ExclusionTags) && HasPurchased(other.BundleId)
        );

    /// <summary>An offer opens by itself once a local calendar day.</summary>
    public bool IsNextDisplayDateReached(LxProductBundleConfig bundle) =>
        LocalServerTime is { } now
        && (!Data.OfferDates.TryGetValue(bundle.BundleId, out var offered) || now.Date > offered.Date);

    public bool TrySetBundleIdOffered(LxProductBundleConfig bundle)
    {
        if (LocalServerTime is not { } now)
        {
            Logger.Log("Cannot set when bundle is offered, because Server Time isn't available.");
            return false;
        }
        Edit(shop => shop.OfferDates[bundle.BundleId] = now);
        return true;
    }

    /// <summary>
    /// The text carries no offset, so it is read as UTC; anything not exactly in TimeFormat gives
    /// null.
    /// </summary>
    private static DateTimeOffset? TimeOf(LxPurchasedItemData purchase) =>
        DateTimeOffset.TryParseExact(
            purchase.PurchaseTimeUTC,
            TimeFormat,
            CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal,
            out var time
        )
            ? time
            : null;
}
