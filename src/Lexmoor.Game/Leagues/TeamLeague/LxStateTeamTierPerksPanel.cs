namespace LexmoorSolitaire;

/// <summary>
/// Every league's perks, opened from the team league page, the team's card and the daily reward. While it is open it
/// takes the teams service's events, so the teams screen beneath does not redraw under it. Over the team's card, the
/// card stays in sight beneath it, dimmed: its title and close button stand above the perks and must not read as theirs.
/// </summary>
public sealed class LxStateTeamTierPerksPanel : LxStateTeamsDialogBase<LxTeamTierPerksPanel>
{
    protected override UILayerableId[] GetDisplayState() =>
        Opener is LxStateTeamsMyTeamInfo
            ? [UILayerableId.TeamsMyTeamInfoDialog, UILayerableId.DarkeningLayer, DialogId]
            : [DialogId];

    protected override void OnStart(VtState? previous)
    {
        LxStateTierPerksPanelBase.LightTeamTier(Dialog);
        base.OnStart(previous);
        LxStateTierPerksPanelBase.Opened();
    }

    protected override void OnButtonClick(ButtonType buttonType) =>
        LxStateTierPerksPanelBase.OnButton(buttonType, () => CloseDialog());
}
