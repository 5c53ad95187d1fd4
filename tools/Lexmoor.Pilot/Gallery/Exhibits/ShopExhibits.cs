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
            PiggyBank(PiggyTier.Empty, 120),
            PiggyBank(PiggyTier.Mid, 390),
            PiggyBank(PiggyTier.Full, 600),
            Exhibit.Layer<LxClaimRewardDialog>(
                UILayerableId.PiggyBankRewardDialog,
                dialog => dialog.ShowReward(CurrencyRewardType.Coins, 600)
            ),
        ];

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

    private static void StockEverything(LxShopPanel shop)
    {
        shop.ShowProducts(
            ShopCatalogue.For(LxShopDisplayType.Default).Products,
            new HashSet<string>(),
            LxShopDisplayType.Default
        );
        shop.CoinsWidget.UpdateFromPlayerData();
        shop.DailySpinnerPanel.Node.SetActive(true);
        shop.DailySpinnerPanel.ShowSpins(2);
    }
}
