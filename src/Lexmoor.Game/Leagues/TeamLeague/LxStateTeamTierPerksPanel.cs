namespace LexmoorSolitaire;

/// <summary>
/// Every league's perks, opened from the team league page, the team's card and the daily reward. While it is open it
/// takes the teams service's events, so the teams screen beneath does not redraw under it. Over the team's card, the
/// card lies under it above the darkening.
/// </summary>
public sealed class LxStateTeamTierPerksPanel : LxStateTeamsDialogBase<LxTeamTierPerksPanel>
{
    protected override UILayerableId[] GetDisplayState() => [.. Behind, DialogId];

    protected override void OnStart(VtState? previous)
    {
        // Over the team's card the perks lie sheet on sheet on it, so that its title and close button do not show half
        // under theirs.
        if (IsOver(UILayerableId.TeamsMyTeamInfoDialog))
            Dialog.LayOver(Layers.Get<LxTeamsMyTeamInfoDialog>(UILayerableId.TeamsMyTeamInfoDialog));
        else
            Dialog.LayAlone();
        LxStateTierPerksPanelBase.LightTeamTier(Dialog);
        base.OnStart(previous);
        LxStateTierPerksPanelBase.Opened();
    }

    protected override void OnButtonClick(ButtonType buttonType) =>
        LxStateTierPerksPanelBase.OnButton(buttonType, () => CloseDialog());
}
