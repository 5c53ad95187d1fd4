using static LexmoorSolitaire.UILayerableId;

namespace LexmoorSolitaire;

internal sealed class ShopLayers : ILayerSet
{
    public IEnumerable<LayerBlueprint> Layers =>
        [
            new(IAPShopDialog, LayerViews.All, () => new LxShopPanel()),
            new(PiggyBankDialog, LayerViews.Home, () => new LxPiggyBankDialog()),
            new(
                PiggyBankRewardDialog,
                LayerViews.Home,
                () => new LxClaimRewardDialog(PiggyBankRewardDialog, "Your Savings!")
            ),
        ];
}
