namespace LexmoorSolitaire;

/// <summary>
/// Every league's perks, opened from the team league page, the team's card and the daily reward. The team's card stays
/// in sight beneath them, dimmed, so that its title and close button, which stand out above the perks, do not read as
/// theirs.
/// </summary>
public sealed class LxStateTeamTierPerksPanel : LxStateTierPerksPanelBase
{
    protected override UILayerableId[] GetDisplayState() => [.. Behind, UILayerableId.DarkeningLayer, DialogId];
}
