/*
 * Tells the player that scores are still being counted, in the shared leagues info dialog. The
 * league's name arrives in the state's payload, while the cached league data is only checked for
 * presence: without it OnStart logs, pops the state and skips the base start.
 */
using static LexmoorSolitaire.LxHome;

namespace LexmoorSolitaire;

/// <summary>Says that the week's final scores are being counted.</summary>
public sealed class LxStateHomeLeagueTallyingDialog : LxStateDialogBase<LxHomeLeaguesInfoDialog>
{
    public sealed record TallyingStatePayload(string LeagueName);

    private string _leagueName = "";

    protected override UILayerableId DialogId => UILayerableId.LeaguesInfo;

    protected override void OnStart(VtState? previous)
    {
        // A start without a payload, or with a null name in it, keeps the name from the earlier
        // start; before any name has come it is empty.
        _leagueName = StateMachine.GetPayloadAllowNull<TallyingStatePayload>()?.LeagueName ?? _leagueName;
        if (App.LeaguesService?.CachedLeagueData is null)
        {
            Logger.LogError("League data is unavailable for LxStateHomeLeagueTallyingDialog.");
            PopModal();
            return;
        }
        Dialog.Fill(
            "League Ended",
            $"{_leagueName} League Ended",
            "We're tallying the final scores, and will have your results soon!",
            "Okay"
        );
        Dialog.SetTrophyImageOff();
        base.OnStart(previous);
    }

    protected override void OnButtonClick(ButtonType buttonType)
    {
        Known(buttonType);
        CloseDialog();
    }
}
