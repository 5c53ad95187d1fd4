using System.Globalization;

namespace LexmoorSolitaire;

/// <summary>Shows a level-up that a finished tournament brought the team, once, on the teams screen.</summary>
public sealed class LxStateTeamLevelUpDialog : LxStateTeamsDialogBase<LxTeamLevelUpPanel>
{
    protected override UILayerableId[] GetDisplayState() => [UILayerableId.DarkeningLayer, DialogId];

    protected override void OnStart(VtState? previous)
    {
        var data = StateMachine.GetPayloadAllowNull<LxTeamLevelUpData>();
        base.OnStart(previous);
        if (data is null || MyTeam is null)
        {
            CloseDialog(animate: false);
            return;
        }
        Dialog.Setup(
            data.OldLevelValue,
            data.NewLevelValue,
            data.OldCapacityValue,
            data.NewCapacityValue,
            data.OldXpValue,
            data.NewXpValue,
            data.PlayerCountValue,
            data.XPMultiplier
        );
        Dialog.TeamCrestIcon.Initialize(TeamsService.GetTeamIcon());
        Dialog.LeaguesCrestIcon.UpdateCrest(TeamsService.PlayerTeamMetadata?.TeamLeaderboardTier ?? 0);
        Dialog.AnimateProgressFill();
    }

    protected override TimedController? OnCheckAlternateInTransition() => Dialog.LevelUpAnimation;

    protected override void OnButtonClick(ButtonType buttonType)
    {
        if (buttonType == ButtonType.Ok)
            CloseDialog();
    }
}
