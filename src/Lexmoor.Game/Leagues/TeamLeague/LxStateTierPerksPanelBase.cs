namespace LexmoorSolitaire;

/// <summary>Shows every league's perks with the player's team's own lit; the close button is the only way out.</summary>
public abstract class LxStateTierPerksPanelBase : LxStateDialogBase<LxTeamTierPerksPanel>
{
    protected override void OnStart(VtState? previous)
    {
        LightTeamTier(Dialog);
        base.OnStart(previous);
        Opened();
    }

    protected override void OnButtonClick(ButtonType buttonType) => OnButton(buttonType, () => CloseDialog());

    /// <summary>Lights the team's league on the panel before it opens.</summary>
    internal static void LightTeamTier(LxTeamTierPerksPanel panel) =>
        // Without a team the lowest league is the one to aim at.
        panel.Initialize(App.TeamsService?.PlayerTeamMetadata?.TeamLeaderboardTier ?? 0);

    internal static void Opened() => LxAnalytics.TrackTeamScreenViewOpen(LxAnalytics.TeamScreenCategory.PlayerPerks);

    internal static void OnButton(ButtonType buttonType, Action close)
    {
        if (buttonType == ButtonType.Cancel)
            close();
    }
}
