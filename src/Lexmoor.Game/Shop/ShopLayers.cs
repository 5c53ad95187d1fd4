/*
 * Declares the layers of the shop and piggy bank dialogs.
 */
using static LexmoorSolitaire.LayerBlueprint;
using static LexmoorSolitaire.UILayerableId;

namespace LexmoorSolitaire;

internal sealed class ShopLayers : ILayerSet
{
    /// <summary>
    /// Each dialog is given as a factory, so reading this list creates blueprints but no dialog.
    /// </summary>
    public IEnumerable<LayerBlueprint> Layers =>
        [
            Layer(IAPShopDialog, LayerViews.All, () => new LxShopPanel()),
            Layer(PiggyBankDialog, LayerViews.Home, () => new LxPiggyBankDialog()),
            Layer(
                PiggyBankRewardDialog,
                LayerViews.Home,
                () => new LxClaimRewardDialog(PiggyBankRewardDialog, "Your Savings!")
            ),
        ];
}
