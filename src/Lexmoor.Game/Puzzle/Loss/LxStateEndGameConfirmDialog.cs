/*
 * Asks whether to give up the level and acts on the answer. No closes the dialog and goes back to
 * user input. Yes closes it, reports the surrender, then waits on LxStateGameLossPopup and turns
 * its result into a puzzle reset or an exit.
 */
using static LexmoorSolitaire.LxPuzzle;

namespace LexmoorSolitaire;

/// <summary>Confirms giving up a level that has run out of cards, and leads on to the loss popup.</summary>
public sealed class LxStateEndGameConfirmDialog
    : LxStateSurrenderConfirmation<LxStateEndGameConfirmHeartsFullPopup, LxStateEndGameConfirmRefillHeartsDialog>
{
    protected override void OnStart(VtState? previous) => Ask(LxPuzzleExitConfirmationDialog.DisplayMode.Quit);

    protected override void OnYesButtonClicked()
    {
        PlaySound(LxSoundId.QuitPopup);
        LxAnalytics.TrackPuzzleDrawPileQuitConfirmQuitClicked();
        ExitToGameLoss().Forget();
    }

    protected override void OnNoButtonClicked()
    {
        LxAnalytics.TrackPuzzleDrawPileQuitConfirmReturnClicked();
        ExitToGameplay().Forget();
    }

    private async Task ExitToGameplay()
    {
        await TransitionOutAsync(animate: true);
        StartNextState(Mode.UserInputState(this));
    }

    private async Task ExitToGameLoss()
    {
        await TransitionOutAsync(animate: true);
        // Awaited before the popup opens, so the loss is already reported whichever button the
        // player presses there.
        await LevelSurrender.ReportAsync(App.AdManager, GameModel, "levelSurrenderDrawPile", GameFinishResult.Quit);
        // Both of the popup's own close calls pass one of these two results, so None has no case.
        switch (await PushModalAsync<LxStateGameLossPopup, GameLossReturnResult>())
        {
            case GameLossReturnResult.ExitToRestartPuzzle:
                LevelSurrender.RestoreLostWords(App.PlayerData, GameModel);
                StartNextState(Mode.ThroughTutorialCheck(this, Get<LxStatePuzzleReset>()));
                break;
            case GameLossReturnResult.ExitToHome:
                StartNextState<LxStatePuzzleExit>();
                break;
        }
    }
}
