/*
 * Shows the help dialog as a tutorial-aware state that starts no flow of its own and only closes
 * again.
 */
namespace LexmoorSolitaire;

/// <summary>How the daily challenges work, over the challenges.</summary>
public sealed class LxStateHomeDailyChallengesHelpDialog
    : LxStateDialogBase<LxDailyChallengesHelpDialog>,
        ILxTutorialState
{
    protected override UILayerableId[] GetDisplayState() =>
        [UILayerableId.DailyChallengesDialog, UILayerableId.DarkeningLayer, DialogId];

    /// <summary>
    /// The screen state is set before the tutorial check, so code reading it during the check finds
    /// this dialog.
    /// </summary>
    protected override void OnStart(VtState? previous)
    {
        base.OnStart(previous);
        App.GlobalLogic.TutorialScreenState = LxTutorialScreenState.DailyChallengesHelpDialog;
        App.Tutorials.CheckNextTutorialStep(this, null, Layers, TutorialGroup.Home);
    }

    /// <summary>
    /// The button type is ignored: whichever button reports here, the dialog closes.
    /// </summary>
    protected override void OnButtonClick(ButtonType buttonType) => CloseDialog();
}
