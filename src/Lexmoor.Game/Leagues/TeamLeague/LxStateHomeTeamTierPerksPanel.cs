namespace LexmoorSolitaire;

/// <summary>Every league's perks. Opened from the prize wheel, the wheel stays in sight beneath them as it was; opened
/// from anywhere else, the perks show alone.</summary>
public sealed class LxStateHomeTeamTierPerksPanel : LxStateTierPerksPanelBase
{
    protected override UILayerableId[] GetDisplayState() =>
        Opener is LxStatePrizeWheelDialog
            ? [UILayerableId.DarkeningLayer, UILayerableId.PrizeWheelDialog, DialogId]
            : [DialogId];
}
