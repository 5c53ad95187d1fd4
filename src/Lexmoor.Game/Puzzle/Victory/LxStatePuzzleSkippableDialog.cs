using static LexmoorSolitaire.LxPuzzle;

namespace LexmoorSolitaire;

/// <summary>A dialog after a win that a practised player may skip, which then skips the ones that follow too.</summary>
public abstract class LxStatePuzzleSkippableDialog<TDialog> : LxStateDialogBase<TDialog>, ILxPuzzleStateTickTimer
    where TDialog : LxUILayerableDialog
{
    // The way out is silent: each press sounds what it does, once.
    protected override LxSoundId CloseSfx { get; set; } = LxSoundId.None;

    private CancellationTokenSource _ttsTokenSource = new();

    protected static LxTapToSkipConfig SkipConfig => App.Configs.GetTapToSkipConfig();
    protected static LxMainPathSaveController MainPath => App.PlayerData.MainPath;

    /// <summary>True from the level on which every celebration may be skipped.</summary>
    protected static bool IsFullyUnlocked => MainPath.UnlockedLevelIndex >= SkipConfig.FullUnlockLevel;

    protected bool AllowTapToSkip { get; private set; }
    protected bool TransitionOutStarted { get; set; }

    /// <summary>Cancelled by a skip, and when the state stops.</summary>
    protected CancellationToken SkipToken => _ttsTokenSource.Token;

    protected override void OnReset()
    {
        _ttsTokenSource = new CancellationTokenSource();
        AllowTapToSkip = TransitionOutStarted = false;
    }

    protected override void OnStop(VtState? next)
    {
        base.OnStop(next);
        _ttsTokenSource.Cancel();
    }

    protected void OfferSkip(bool hasSeenEnough) =>
        AllowTapToSkip = hasSeenEnough && LxGameFeature.TapToSkip.IsEnabled();

    /// <summary>Whether the state below has asked for a skip that this dialog honours.</summary>
    protected bool StartsSkipped() =>
        StateMachine.GetPayloadAllowNull<bool>() && (AllowTapToSkip || !LxGameFeature.TapToSkip.IsEnabled());

    /// <summary>
    /// Ends the running animations and skips the screens after this one, and says whether the dialog has yet to be
    /// closed: one that is already leaving closes by itself.
    /// </summary>
    protected bool BeginSkip()
    {
        var isOpen = !TransitionOutStarted;
        Dialog.Interactable(false);
        App.GlobalLogic.TapToSkip = true;
        // Last, because a closing that was waiting for an animation may run to its end from here.
        CancelTransitionAnimation();
        _ttsTokenSource.Cancel();
        return isOpen;
    }
}
