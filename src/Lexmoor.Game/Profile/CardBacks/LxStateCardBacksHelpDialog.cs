namespace LexmoorSolitaire;

/// <summary>The help page of the card styles; any button closes it.</summary>
public sealed class LxStateCardBacksHelpDialog : LxStateDialogBase<LxCardBacksHelpDialog>, ILxTutorialState
{
    private bool _tutorialRunning;

    // The card style's dialog stays behind, dimmed with the home under it: this page is smaller than it, and its title
    // and close button would read through around the help's own.
    protected override UILayerableId[] GetDisplayState() =>
        [UILayerableId.CardBacksDialog, UILayerableId.DarkeningLayer, DialogId];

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
