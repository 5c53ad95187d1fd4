/*
 * Asks whether to restart the level and closes with an ExitTo that tells the opener what follows.
 * The base class settles the abandoned attempt first and only then calls OnYesButtonClicked, so
 * the heart checked here is the one for the new attempt. With a heart the dialog restarts at once;
 * without one it pushes the refill dialog, and OnResume decides when that closes.
 */
using static LexmoorSolitaire.UILayerableId;

namespace LexmoorSolitaire;

/// <summary>Confirms a restart and takes its heart; a player who can get none goes home.</summary>
public sealed class LxStatePuzzleMenuRestartConfirmDialog
    : LxStateSurrenderConfirmation<
        LxStatePuzzleMenuRestartConfirmHeartsFullPopup,
        LxStatePuzzleMenuRestartConfirmRefillHeartsDialog
    >
{
    /// <summary>
    /// Tells a return from the refill dialog that Yes opened from a return from the one behind the
    /// hearts counter, after which the question just stays open.
    /// </summary>
    private bool _waitingOnUserPurchaseHearts;

    /// <summary>The payload with which the dialog closes.</summary>
    public enum ExitTo
    {
        PuzzleMenu,
        Home,
        Restart,
    }

    protected override void OnReset() => _waitingOnUserPurchaseHearts = false;

    protected override void OnStart(VtState? previous) =>
        Ask(LxPuzzleExitConfirmationDialog.DisplayMode.Restart, PuzzleMenuDialog);

    protected override void OnResume(VtState previous)
    {
        base.OnResume(previous);
        if (!_waitingOnUserPurchaseHearts)
            return;

        if (HasHeart)
            Restart(animate: false);
        else
            CloseDialog(ExitTo.Home, animate: false);
    }

    protected override void OnYesButtonClicked()
    {
        LxAnalytics.TrackPuzzleRestartConfirmRestartClicked();
        if (HasHeart)
        {
            Restart(animate: true);
            return;
        }

        _waitingOnUserPurchaseHearts = true;
        PushModal(
            this.GetInsufficientHeartsDialogState<LxStatePuzzleMenuRestartConfirmDialogRefillHeartsDialog>([
                PuzzleMenuDialog,
                HeartsWidgetHud,
                PuzzleExitConfirmationDialog,
                DarkeningLayer,
                BasicInfoDialog,
            ])
        );
    }

    protected override void OnNoButtonClicked()
    {
        LxAnalytics.TrackPuzzleRestartConfirmReturnClicked();
        CloseDialog(ExitTo.PuzzleMenu);
    }

    private void Restart(bool animate)
    {
        // The heart must be spent before closing, as both ways to a restart pass through here.
        HeartsHelper.SpendStartingHeartsAndAddVisualToken();
        CloseDialog(ExitTo.Restart, animate);
    }
}
