namespace LexmoorSolitaire;

/// <summary>Confirms giving up a level that has run out of cards, and leads on to the loss popup.</summary>
public sealed class LxStateEndGameConfirmDialog
    : LxStateSurrenderConfirmation<LxStateEndGameConfirmHeartsFullPopup, LxStateEndGameConfirmRefillHeartsDialog>
{
    protected override void OnStart(VtState? previous) => Ask(LxPuzzleExitConfirmationDialog.DisplayMode.Quit);

    protected override void OnResume(VtState previous)
    {
        base.OnResume(previous);
        switch (StateMachine.GetPayloadAllowNull<object>())
        {
            case GameLossReturnResult.ExitToRestartPuzzle:
                ExitThroughTutorialCheck(Get<LxStatePuzzleReset>());
                break;
            case GameLossReturnResult.ExitToHome:
                StartNextState<LxStatePuzzleExit>();
                break;
        }
    }

    protected override void OnYesButtonClicked()
    {
        Play(LxSoundId.QuitPopup);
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
        await CloseAsync();
        StartNextState(GetPuzzleUserInputState());
    }

    private async Task ExitToGameLoss()
    {
        await CloseAsync();
        await LevelSurrender.ReportAsync(GameModel, "levelSurrenderDrawPile", GameFinishResult.Quit);
        PushModal<LxStateGameLossPopup>();
    }
}
