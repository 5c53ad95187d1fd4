/*
 * Builds gallery exhibits for the shop, the piggy bank, its reward and the limited-time offers.
 * Offer and PiggyBank each make a family of similar exhibits from a few arguments, while the shop
 * tab and the offer choice have fill methods of their own. Prices and times are mostly fixed text
 * or numbers, but the offers borrow their rewards from a bundle in the app's product list, so the
 * configs must be loaded before those are filled.
 */
using LexmoorSolitaire;
using static LexmoorSolitaire.LxPiggyBankModel;

namespace Lexmoor.Pilot;

internal sealed class ShopExhibits : IExhibitSet
{
    public IEnumerable<Exhibit> Exhibits =>
        [
            Exhibit.Layer<LxShopPanel>(
                UILayerableId.IAPShopDialog,
                shop => LxStateShopDialog.InitializeShop(shop, LxShopDisplayType.OutOfCoins),
                then: shop => shop.AnimateProductPanels()
            ),
            Exhibit.View("Shop-tab", () => new LxShopPanel(isTab: true), StockEverything),
            Exhibit.View("Shop-timed-ad-removal", () => new LxShopPanel(isTab: true), StockTimedAdRemoval),
            PiggyBank(PiggyTier.Empty, 120),
            PiggyBank(PiggyTier.Mid, 390),
            PiggyBank(PiggyTier.Full, 600),
            Exhibit.Layer<LxClaimRewardDialog>(
                UILayerableId.PiggyBankRewardDialog,
                dialog => dialog.ShowReward(CurrencyRewardType.Coins, 600)
            ),
            Offer("offer_generic", "The Owl's Parcel"),
            Offer("offer_xmas", "Midwinter Gift"),
            Offer("offer_halloween", "Night Owl Treats"),
            Offer("offer_treasure_trove", "Treasure Trove"),
            Offer("offer_valentines", "Love Letters"),
            Exhibit.View("Offer-choice", () => new LxHomeDecoyLTODialog(), FillChoice),
        ];

    /// <summary>
    /// Looked up at each use, so listing the exhibits does not touch the configs. The product list
    /// has to contain this bundle, as the offers and the offer choice both take their rewards from
    /// it.
    /// </summary>
    private static LxProductBundleConfig Sample =>
        LxApp.Instance.Configs.GetProductList().Products["bundle_apprentice"];

    /// <summary>
    /// The look serves as exhibit name, file name and bundle id: "offer_xmas" gives
    /// "Offer-offer_xmas" and reads offers/offer_xmas.json from the shipped folder. The file is
    /// read when the dialog is created, so a missing one fails then and not while the list is
    /// built.
    /// </summary>
    private static Exhibit Offer(string look, string title) =>
        Exhibit.View(
            $"Offer-{look}",
            () =>
                new LxHomeLimitedTimeOfferDialog(
                    LxContentJson.Read<OfferLook>(
                        File.ReadAllText(Path.Combine(Folders.Shipped, "offers", $"{look}.json"))
                    )
                ),
            dialog =>
            {
                dialog.UpdateVisuals(
                    LxApp.Instance.ProductPrices,
                    new LxProductBundleConfig
                    {
                        BundleId = look,
                        DisplayName = title,
                        PurchaseLimit = 1,
                        ValueCallout = "This week only",
                        RewardData = Sample.RewardData,
                    }
                );
                dialog.ShowTimeLeft(200_000);
            }
        );

    private static void FillChoice(LxHomeDecoyLTODialog dialog)
    {
        (dialog.HeaderLabel.Text, dialog.HeaderSubtextLabel.Text) = ("Summer Splash", "Pick your favourite!");
        (dialog.TimerLabel.Text, dialog.PurchaseLimitDescriptionText.Text) = ("2d 7h", "One for each player");
        foreach (var widget in dialog.SkuWidgets)
        {
            // The number of rewards grows with the widget's index: 0 takes one, 1 takes three and
            // 2 takes five. Take stops early if the sample bundle has fewer.
            widget.UpdateRewards(Sample.RewardData.Take(1 + 2 * widget.Index));
            widget.SetPrice("Free");
        }
    }

    /// <summary>
    /// The tier is passed in and not worked out from the coins, so the caller has to keep the two
    /// in agreement. Against the minimum of 300, the 120 of the empty bank falls short, while 390
    /// and 600 pass it.
    /// </summary>
    private static Exhibit PiggyBank(PiggyTier tier, int coins) =>
        Exhibit.Layer<LxPiggyBankDialog>(
            UILayerableId.PiggyBankDialog,
            dialog =>
            {
                dialog.ShowBank(tier, coins, minimumCoins: 300);
                dialog.PurchaseText.Text = "Free";
            },
            $"{tier}"
        );

    // Bundles whose ad removal lasts a while, which the shipped list has none of.
    private static void StockTimedAdRemoval(LxShopPanel shop)
    {
        // Every bundle gets coins first and timed ad removal last, with wilds between them only
        // when the count is above zero. The durations are in minutes: 2880 is 48 hours and 180 is
        // 3 hours.
        LxProductBundleConfig Timed(string id, string name, LxShopProductBlueprint kind, int minutes, int wilds) =>
            new()
            {
                BundleId = id,
                DisplayName = name,
                Blueprint = kind,
                PurchaseLimit = 1,
                RewardData =
                [
                    new() { ContentType = LxProductContent.Coins, Amount = 150 },
                    .. wilds > 0
                        ? [new LxProductRewardConfig { ContentType = LxProductContent.Wilds, Amount = wilds }]
                        : Array.Empty<LxProductRewardConfig>(),
                    new()
                    {
                        ContentType = LxProductContent.RemoveAdsTimed,
                        Amount = 1,
                        Duration = minutes,
                    },
                ],
            };
        shop.ShowProducts(
            [
                Timed("ad_free", "A Quiet Weekend", LxShopProductBlueprint.AdBundle, 2880, 0),
                Timed("bundle_scholar", "A Quiet Evening", LxShopProductBlueprint.Bundle, 180, 2),
            ],
            new HashSet<string>(),
            LxShopDisplayType.Default
        );
        shop.CoinsWidget.UpdateFromPlayerData();
        // The spinner panel is hidden so that only the timed bundles are on show, whereas
        // StockEverything turns it on.
        shop.DailySpinnerPanel.Node.SetActive(false);
    }

    private static void StockEverything(LxShopPanel shop)
    {
        // The catalogue is asked for the same display type that ShowProducts is given, so change
        // both together.
        shop.ShowProducts(
            ShopCatalogue.For(LxApp.Instance, LxShopDisplayType.Default).Products,
            new HashSet<string>(),
            LxShopDisplayType.Default
        );
        shop.CoinsWidget.UpdateFromPlayerData();
        shop.DailySpinnerPanel.Node.SetActive(true);
        shop.DailySpinnerPanel.ShowSpins(2);
    }
}
