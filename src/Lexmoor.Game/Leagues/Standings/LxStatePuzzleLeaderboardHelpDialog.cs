namespace LexmoorSolitaire;

/// <summary>How the solo leagues work, from the standings after a win.</summary>
public sealed class LxStatePuzzleLeaderboardHelpDialog
    : LxStateDialogBase<LxHomeLeaderboardHelpDialog>,
        ILxTutorialState
{
    private bool _isTutorial;

    // The help takes the whole screen; the standings come back when it closes.
    protected override UILayerableId[] GetDisplayState() => [DialogId];

    protected override void OnReset() => _isTutorial = false;

    protected override void OnStart(VtState? previous)
    {
        _isTutorial = App.Tutorials.TutorialRunning;
        base.OnStart(previous);
        App.Tutorials.CheckNextTutorialStep(this, null, null, TutorialGroup.Home);
    }

    protected override TimedController? OnCheckAlternateInTransition() =>
        _isTutorial ? Dialog.FirstTimeIntroAnim : null;

    protected override void OnButtonClick(ButtonType buttonType) => CloseDialog();
}
