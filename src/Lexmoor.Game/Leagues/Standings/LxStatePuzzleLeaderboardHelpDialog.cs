namespace LexmoorSolitaire;

/// <summary>How the solo leagues work, from the standings after a win.</summary>
public sealed class LxStatePuzzleLeaderboardHelpDialog
    : LxStateDialogBase<LxHomeLeaderboardHelpDialog>,
        ILxTutorialState
{
    private bool _isTutorial;

    // The standings stay in sight, dimmed, under the help, as on the home screen.
    protected override UILayerableId[] GetDisplayState() =>
        [.. Layers.TopState.Where(id => id != UILayerableId.DarkeningLayer), UILayerableId.DarkeningLayer, DialogId];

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
