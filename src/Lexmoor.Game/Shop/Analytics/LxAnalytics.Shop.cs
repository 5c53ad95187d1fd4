/*
 * Builds the analytics events for the shop, limited-time offers and rewarded-video gifts. Screen
 * views go through the shared Screen helper with a trigger and the previous screen. A product tap
 * first looks up its bundle, then gathers the keys and tracks the event directly.
 * AddProductTapKeys supplies the product keys both for that event and for callers who bring their
 * own parameters.
 */
namespace LexmoorSolitaire;

// The shop, limited-time offers and the rewarded-video gifts.
public static partial class LxAnalytics
{
    private const string ShopCategory = "IAPShop";
    private const string ShopHome = "IAPShopHome";

    public static void TrackShopPanelViewed(string? trigger, string? prevScreenName, string? prevScreenCategory) =>
        Screen(ShopHome, ShopCategory, trigger, previous: (prevScreenName, prevScreenCategory));

    public static void TrackShopProductClicked(string bundleId) =>
        LxAnalyticsGuard.Run(
            () => SendProductTap(bundleId),
            e => VtDebug.LogError($"Click on bundle ID {bundleId} caused exception ${e}")
        );

    public static void TrackLTOAnalyticEvent(string trigger, string screenName) =>
        Screen(screenName, HomeCategory, trigger, previous: FromHome);

    public static void TrackLTOPopupOpen() => TrackLTOAnalyticEvent("ltoPopupTriggered", "ltoPopup");

    /// <summary>
    /// Opening and closing use the same screen name, so only the trigger tells them apart.
    /// </summary>
    public static void TrackLTOPopupClosed() => TrackLTOAnalyticEvent("ltoPopupClose", "ltoPopup");

    public static void TrackLTOPopupPurchasedClosed() =>
        TrackLTOAnalyticEvent("ltoCompletePopupClose", "ltoPurchaseCompletePopup");

    /// <summary>
    /// The parameters are passed as a method rather than a value, so nothing is read from the
    /// player or timers here.
    /// </summary>
    public static void TrackRVModalNavEvent(string trigger, string screenName, string prevScreenName) =>
        Screen(screenName, HomeCategory, trigger, AnalyticsGetRVModalNavParams, (prevScreenName, HomeCategory));

    public static IDictionary<string, object?> AnalyticsGetShopProductTapParams(
        IDictionary<string, object?>? eventParams,
        LxProductBundleConfig config
    ) => Fill(eventParams, keys => AddProductTapKeys(keys, config));

    /// <summary>"" when the shop has no piggy bank.</summary>
    public static string HelperGetPiggyBankProductBundleId()
    {
        // Stays null when no bundle matches, which includes a piggy bank that is hidden, and the
        // return below turns that into an empty string.
        string? bundleId = null;
        Guard(() =>
            bundleId = FindProduct(bundle =>
                bundle is { ProductSpecialType: LxProductSpecialType.PiggyBank, Hidden: false }
            )?.BundleId
        );
        return bundleId ?? "";
    }

    internal static AnalyticsParams AnalyticsGetRVModalNavParams()
    {
        var ads = App.Configs.GetAdsServiceConfig();
        // Without a leagues service, or without a multiplier from it, rewards count once.
        var multiplier =
            App.LeaguesService?.GetMultiplierForCurrencyIfInTeamLeague(
                LxTeamLeaguesServerConfig.MultiplierType.RvGift,
                out _,
                out _
            ) ?? 1;
        // The free daily gift stands first, followed by the video rewards in their configured
        // order.
        var rewards = ads
            .VideoViewRewards.Prepend(ads.FreeDailyReward)
            .Select(reward => $"{reward.GetRewardAmountWithMultiplier(multiplier)} {reward.Reward}");
        return new()
        {
            ["UICTA"] = Countdown(App.GlobalLogic.FreeRewardTimer),
            ["LTOTimer"] = Countdown(App.GlobalLogic.RewardedAdTimer),
            ["RVModalViews"] = Player.Metagame.RewardedAdsViewed,
            ["RVModalRewards"] = Join(rewards),
        };
    }

    private static void SendProductTap(string bundleId)
    {
        if (
            FindProduct(bundle => string.Equals(bundle.BundleId, bundleId, StringComparison.CurrentCulture))
            is not { } product
        )
        {
            VtDebug.LogError($"No product config was found for bundle ID {bundleId}");
            return;
        }
        // A bundle whose keys cannot be read is not reported at all: its tap fails as a whole, under its own error.
        var keys = new AnalyticsParams();
        AddProductTapKeys(keys, product);
        // The bundle ID becomes part of the trigger: a bundle "coins1" is reported as "tapcoins1".
        App.Analytics.Track(
            BuildScreen("IAPShopBuy", ShopCategory, "tap" + product.BundleId, keys, (ShopHome, ShopCategory))
        );
    }

    private static void AddProductTapKeys(IDictionary<string, object?> keys, LxProductBundleConfig config)
    {
        // Ad removal is left out, so a bundle of coins and timed ad removal lists only the coins,
        // as an inventory ID, a colon and the amount.
        var currencies = config
            .RewardData.Where(reward =>
                reward.ContentType is not (LxProductContent.RemoveAds or LxProductContent.RemoveAdsTimed)
            )
            .Select(reward =>
                $"{reward.ContentType.ConvertToRewardType().ConvertToInventoryId().Value}:{reward.Amount}"
            );
        // Add rejects a key that is already present, so a dictionary passed in must not yet hold
        // these names.
        keys.Add("resourceSources", Join(currencies));
        // A configured limit of 0 is sent as null, while a limit of 3 is sent as 3.
        keys.Add("purchaseLimit", config.PurchaseLimit == 0 ? null : config.PurchaseLimit);
        keys.Add("UICTA", config.SalesFlag);
        keys.Add("bundleId", config.BundleId);
        // Depends on the enum's order: LimitedTimeOfferGeneric and whatever has a higher value get
        // the offer's name, so a new special type's position matters.
        if (config.ProductSpecialType >= LxProductSpecialType.LimitedTimeOfferGeneric)
            keys.Add("ltoUserFacingProductName", config.DisplayName);
    }

    private static LxProductBundleConfig? FindProduct(Func<LxProductBundleConfig, bool> match) =>
        App.Configs.GetProductList().ProductList.FirstOrDefault(match);

    /// <summary>
    /// Anything below one second gives "0", including a timer that has run out.
    /// </summary>
    private static string Countdown(LxCountdownTimer timer) =>
        timer.SecondsRemaining() is >= 1 and var seconds ? Utilities.FormatTimePretty(seconds) : "0";
}
