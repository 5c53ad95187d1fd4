using System.Globalization;

namespace LexmoorSolitaire;

/// <summary>Shows a level-up that a finished tournament brought the team, once, on the teams screen.</summary>
public sealed class LxStateTeamLevelUpDialog : LxStateTeamsDialogBase<LxTeamLevelUpPanel>
{
    protected override UILayerableId[] GetDisplayState() => [UILayerableId.DarkeningLayer, DialogId];

    protected override void OnStart(VtState? previous)
    {
        // Nothing to announce: it goes before it has shown or sounded anything.
        if (StateMachine.GetPayloadAllowNull<LxTeamLevelUpData>() is not { } data || MyTeam is null)
        {
            PopModal();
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
        base.OnStart(previous);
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
