namespace LexmoorSolitaire;

/// <summary>The help page of the card styles; any button closes it.</summary>
public sealed class LxStateCardBacksHelpDialog : LxStateDialogBase<LxCardBacksHelpDialog>, ILxTutorialState
{
    private bool _tutorialRunning;

    // The help lies on the card style's dialog, which stays in sight above the darkening.
    protected override UILayerableId[] GetDisplayState() =>
        [UILayerableId.DarkeningLayer, UILayerableId.CardBacksDialog, DialogId];

    protected override void OnReset() => _tutorialRunning = false;

    protected override void OnStart(VtState? previous)
    {
        _tutorialRunning = App.Tutorials.TutorialRunning;
        base.OnStart(previous);
        App.Tutorials.CheckNextTutorialStep(this, null, Layers, TutorialGroup.Home);
        Dialog.Interactable(true);
    }

    protected override TimedController? OnCheckAlternateInTransition() =>
        _tutorialRunning ? Dialog.TutorialAnimationIn : null;

    protected override void OnButtonClick(ButtonType buttonType) => CloseDialog();
}
