/*
 * Runs the loss popup: it fills in the progress, then closes with home or restart for the opener
 * to act on. Restarting costs hearts, so Retry is reached only when HasHeart is true. Without a
 * heart the popup stays open under a refill dialog, and OnResume finishes the retry once a heart
 * is there.
 */
using static LexmoorSolitaire.LxPuzzle;
using static LexmoorSolitaire.UILayerableId;

namespace LexmoorSolitaire;

/// <summary>Shows how far a lost level got, and closes with a <see cref="GameLossReturnResult"/>.</summary>
public sealed class LxStateGameLossPopup : LxStateDialogBase<LxPuzzleGameLossDialog>, ILxPuzzleStateTickTimer
{
    // The way out is silent: each press sounds what it does, once.
    protected override LxSoundId CloseSfx { get; set; } = LxSoundId.None;

    /// <summary>
    /// True from a retry pressed without a heart until the next resume; it tells that resume apart
    /// from others, which must not restart the level.
    /// </summary>
    private bool _waitingOnUserPurchaseHearts;

    public override Button DefaultBackButton => Dialog.HomeButton;

    protected override LxSoundId OpenSfx => LxSoundId.GameOver;

    private HeartsManagementHelper HeartsHelper { get; } = new(App);

    protected override void OnReset() => _waitingOnUserPurchaseHearts = false;

    protected override void OnStart(VtState? previous)
    {
        var required = GameModel.Tableau.StartingCardsRequiredToWin;
        // The model counts the cards still to go, so the cleared ones come by subtraction: 40
        // required with 12 left shows 28/40.
        Dialog.ShowProgress(GameModel.LevelNum, required - GameModel.CardsRemainingToWinCount(), required);
        HeartsWidget.UpdateFromPlayerData();
        OnClick(Dialog.HomeButton, OnHomeButtonClicked);
        OnClick(Dialog.RetryButton, OnRetryButtonClicked);
        base.OnStart(previous);
    }

    protected override UILayerableId[] GetDisplayState() => [DarkeningLayer, HeartsWidgetHud, GameLossDialog];

    protected override void OnResume(VtState previous)
    {
        base.OnResume(previous);
        // The flag is read before it is cleared, so one press allows one automatic retry. If the
        // player comes back still without a heart, nothing is spent and the popup waits for
        // another press.
        var retries = _waitingOnUserPurchaseHearts && HasHeart;
        _waitingOnUserPurchaseHearts = false;
        if (retries)
            Retry(animate: false);
    }

    private void OnHomeButtonClicked()
    {
        LxAnalytics.TrackPuzzleDrawPileQuitConfirmedHomeClicked();
        CloseDialog(GameLossReturnResult.ExitToHome);
    }

    private void OnRetryButtonClicked()
    {
        LxAnalytics.TrackPuzzleDrawPileQuitConfirmedRetryClicked();
        _waitingOnUserPurchaseHearts = !HasHeart;
        if (_waitingOnUserPurchaseHearts)
            PushModal(
                this.GetInsufficientHeartsDialogState<LxStateGameLossPopupRefillHeartsDialog>([
                    HeartsWidgetHud,
                    GameLossDialog,
                    DarkeningLayer,
                    BasicInfoDialog,
                ])
            );
        else
            Retry(animate: true);
    }

    private void Retry(bool animate)
    {
        HeartsHelper.SpendStartingHeartsAndAddVisualToken();
        CloseDialog(GameLossReturnResult.ExitToRestartPuzzle, animate);
    }
}
