using static LexmoorSolitaire.LayerViews;
using static LexmoorSolitaire.UILayerableId;

namespace LexmoorSolitaire;

/// <summary>The layers that belong to no feature.</summary>
internal sealed class CommonLayers : ILayerSet
{
    public IEnumerable<LayerBlueprint> Layers =>
        [
            new(DarkeningLayer, All, () => new LxScreenDarkeningDialog()),
            new(EmptyContainer, All, () => new LxLayerStackEmptyContainer()),
            new(BasicInfoDialog, All, () => new LxBasicInfoDialog()),
            new(BasicConfirmationDialog, All, () => new LxBasicConfirmationDialog()),
            new(SpinnerWaitScreen, All, () => new LxSpinnerWaitScreen()),
            new(PageSelectorDialog, All, () => new LxPageSelectorDialog()),
            new(CoinsWidgetHud, All, () => new LxCoinsHudDialog()),
            new(HeartsWidgetHud, All, () => new LxHeartsHudDialog()),
            new(DooberTargetsHUD, All, () => new LxDooberTargetsHUD()),
            new(DCDooberTargetsHUD, All, () => new LxDooberTargetsHUD(DCDooberTargetsHUD)),
            new(ClaimRewardDialog, All, () => new LxClaimRewardDialog(ClaimRewardDialog)),
            new(RewardChestDialog, All, () => new LxClaimRewardChestDialog(RewardChestDialog)),
            new(ClaimChestRewardDialog, All, () => new LxClaimSimpleRewardChestDialog(ClaimChestRewardDialog)),
        ];
}
