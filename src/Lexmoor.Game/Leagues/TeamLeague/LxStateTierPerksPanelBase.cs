namespace LexmoorSolitaire;

/// <summary>Shows every league's perks with the player's team's own lit; the close button is the only way out.</summary>
public abstract class LxStateTierPerksPanelBase : LxStateDialogBase<LxTeamTierPerksPanel>
{
    protected override void OnStart(VtState? previous)
    {
        // Without a team the lowest league is the one to aim at.
        Dialog.Initialize(App.TeamsService?.PlayerTeamMetadata?.TeamLeaderboardTier ?? 0);
        base.OnStart(previous);
        LxAnalytics.TrackTeamScreenViewOpen(LxAnalytics.TeamScreenCategory.PlayerPerks);
    }

    protected override void OnButtonClick(ButtonType buttonType)
    {
        if (buttonType == ButtonType.Cancel)
            CloseDialog();
    }
}
