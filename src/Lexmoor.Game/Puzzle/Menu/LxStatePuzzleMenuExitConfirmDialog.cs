namespace LexmoorSolitaire;

/// <summary>Confirms quitting a level, and closes with true when the player does.</summary>
public class LxStatePuzzleMenuExitConfirmDialog
    : LxStateSurrenderConfirmation<
        LxStatePuzzleMenuExitConfirmHeartsFullPopup,
        LxStatePuzzleMenuExitConfirmRefillHeartsDialog
    >
{
    protected override bool RestoresLostWords => true;

    // The menu, or the dialog of a defeat by the bot, stays under the question.
    protected override void OnStart(VtState? previous) => Ask(LxPuzzleExitConfirmationDialog.DisplayMode.Quit, Behind);

    protected override void OnYesButtonClicked()
    {
        PlaySound(LxSoundId.QuitPopup);
        CoinsWidget.UpdateFromPlayerData();
        LxAnalytics.TrackPuzzleQuitConfirmQuitClicked();
        CloseDialog(true);
    }

    protected override void OnNoButtonClicked()
    {
        LxAnalytics.TrackPuzzleQuitConfirmReturnClicked();
        CloseDialog(false);
    }
}
