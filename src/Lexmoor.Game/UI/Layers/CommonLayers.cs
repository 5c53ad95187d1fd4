/*
 * Lists the layers that every view offers, each as an id, a set of views and a function that
 * builds the panel. LayerCatalog reads the list once into its sorted catalogue; a UILayerStack
 * runs a build function when it needs that layer.
 */
using static LexmoorSolitaire.LayerBlueprint;
using static LexmoorSolitaire.LayerViews;
using static LexmoorSolitaire.UILayerableId;

namespace LexmoorSolitaire;

/// <summary>The layers that belong to no feature.</summary>
internal sealed class CommonLayers : ILayerSet
{
    /// <summary>
    /// Listing a layer constructs no panel. LxDooberTargetsHUD serves two ids, so LayerCatalog.IdOf
    /// throws for that type, and the second entry passes its id to the constructor.
    /// </summary>
    public IEnumerable<LayerBlueprint> Layers =>
        [
            Layer(DarkeningLayer, All, () => new LxScreenDarkeningDialog()),
            Layer(EmptyContainer, All, () => new LxLayerStackEmptyContainer()),
            Layer(BasicInfoDialog, All, () => new LxBasicInfoDialog()),
            Layer(BasicConfirmationDialog, All, () => new LxBasicConfirmationDialog()),
            Layer(SpinnerWaitScreen, All, () => new LxSpinnerWaitScreen()),
            Layer(PageSelectorDialog, All, () => new LxPageSelectorDialog()),
            Layer(CoinsWidgetHud, All, () => new LxCoinsHudDialog()),
            Layer(HeartsWidgetHud, All, () => new LxHeartsHudDialog()),
            Layer(DooberTargetsHUD, All, () => new LxDooberTargetsHUD()),
            Layer(DCDooberTargetsHUD, All, () => new LxDooberTargetsHUD(DCDooberTargetsHUD)),
            Layer(ClaimRewardDialog, All, () => new LxClaimRewardDialog(ClaimRewardDialog)),
            Layer(RewardChestDialog, All, () => new LxClaimRewardChestDialog(RewardChestDialog)),
            Layer(ClaimChestRewardDialog, All, () => new LxClaimSimpleRewardChestDialog(ClaimChestRewardDialog)),
        ];
}
