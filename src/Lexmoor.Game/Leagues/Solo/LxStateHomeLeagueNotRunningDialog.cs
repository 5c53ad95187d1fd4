/*
 * Fills the shared leagues info dialog with a notice that the league is over, naming it from the
 * cached past results. Without cached league data OnStart logs, pops the state and returns before
 * the base start runs; any known button closes the dialog with no payload.
 */
using static LexmoorSolitaire.LxHome;

namespace LexmoorSolitaire;

/// <summary>Says that no league runs at the moment.</summary>
public sealed class LxStateHomeLeagueNotRunningDialog : LxStateDialogBase<LxHomeLeaguesInfoDialog>
{
    protected override UILayerableId DialogId => UILayerableId.LeaguesInfo;

    protected override void OnStart(VtState? previous)
    {
        if (App.LeaguesService?.CachedLeagueData is not { } league)
        {
            Logger.LogError("League data is unavailable for LxStateHomeLeagueNotRunningDialog.");
            PopModal();
            return;
        }
        // The name comes from the past results' bucket, not from the current leaderboard's as in
        // the invitation.
        var name = App.Configs.GetLeaguesConfig().GetLeagueName(league.PastResults.BucketType);
        Dialog.Fill(
            "League Ended",
            $"{name} League Ended",
            "Stay tuned for the start of the next League Tournament!",
            "Okay"
        );
        Dialog.UpdateTrophy(LxLeagueBucketType.None);
        base.OnStart(previous);
    }

    protected override void OnButtonClick(ButtonType buttonType)
    {
        Known(buttonType);
        CloseDialog();
    }
}
