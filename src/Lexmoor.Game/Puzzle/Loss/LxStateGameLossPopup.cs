using static LexmoorSolitaire.UILayerableId;

namespace LexmoorSolitaire;

/// <summary>The player's choice after a lost level.</summary>
public enum GameLossReturnResult
{
    None,
    ExitToHome,
    ExitToRestartPuzzle,
}

/// <summary>Shows how far a lost level got, and closes with a <see cref="GameLossReturnResult"/>.</summary>
public sealed class LxStateGameLossPopup : LxStatePuzzleDialog<LxPuzzleGameLossDialog>
{
    private bool _waitingOnUserPurchaseHearts;

    public override Button DefaultBackButton => Dialog.HomeButton;

    protected override UILayerableId DialogLayerableId => GameLossDialog;

    protected override void OnReset() => _waitingOnUserPurchaseHearts = false;

    protected override void OnStart(VtState? previous)
    {
        var required = GameModel.Tableau.StartingCardsRequiredToWin;
        Play(LxSoundId.GameOver);
        Dialog.ShowProgress(GameModel.LevelNum, required - GameModel.CardsRemainingToWinCount(), required);
        HeartsWidget.UpdateFromPlayerData();
        OnClick(Dialog.HomeButton, OnHomeButtonClicked);
        OnClick(Dialog.RetryButton, OnRetryButtonClicked);
        Open(DarkeningLayer, HeartsWidgetHud, GameLossDialog);
    }

    protected override void OnResume(VtState previous)
    {
        base.OnResume(previous);
        var retries = _waitingOnUserPurchaseHearts && HasHeart;
        _waitingOnUserPurchaseHearts = false;
        if (retries)
            Retry(animate: false);
    }

    private void OnHomeButtonClicked()
    {
        LxAnalytics.TrackPuzzleDrawPileQuitConfirmedHomeClicked();
        CloseModalAsync(GameLossReturnResult.ExitToHome).Forget();
    }

    private void OnRetryButtonClicked()
    {
        LxAnalytics.TrackPuzzleDrawPileQuitConfirmedRetryClicked();
        _waitingOnUserPurchaseHearts = !HasHeart;
        if (_waitingOnUserPurchaseHearts)
            PushModal(
                this.GetInsufficientHeartsDialogState<LxStateGameLossPopupRefillHeartsDialog>(
                    Layers,
                    [HeartsWidgetHud, GameLossDialog, DarkeningLayer, BasicInfoDialog]
                )
            );
        else
            Retry(animate: true);
    }

    private void Retry(bool animate)
    {
        HeartsHelper.SpendStartingHeartsAndAddVisualToken();
        CloseModalAsync(GameLossReturnResult.ExitToRestartPuzzle, animate).Forget();
    }
}
