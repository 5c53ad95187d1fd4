namespace LexmoorSolitaire;

/// <summary>Every league's perks, over what their opener keeps in sight: the prize wheel keeps itself beneath them as it
/// was, over its darkening. Opened from anywhere else, the perks show alone.</summary>
public sealed class LxStateHomeTeamTierPerksPanel : LxStateTierPerksPanelBase
{
    protected override UILayerableId[] GetDisplayState() => [.. Behind, DialogId];
}
