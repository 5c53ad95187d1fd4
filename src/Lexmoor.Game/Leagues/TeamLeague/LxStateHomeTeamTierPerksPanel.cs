namespace LexmoorSolitaire;

/// <summary>Every league's perks, opened from the prize wheel, which stays in sight beneath them, dimmed.</summary>
public sealed class LxStateHomeTeamTierPerksPanel : LxStateTierPerksPanelBase
{
    protected override UILayerableId[] GetDisplayState() => [.. Behind, UILayerableId.DarkeningLayer, DialogId];
}
