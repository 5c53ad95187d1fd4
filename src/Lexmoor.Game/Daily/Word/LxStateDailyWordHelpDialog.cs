/*
 * Shows the help over whichever dialog opened it, which the payload tells, and closes on any
 * button.
 */
namespace LexmoorSolitaire;

/// <summary>How the daily word works, over the daily word or over the puzzle's dictionary.</summary>
public sealed class LxStateDailyWordHelpDialog : LxStateDialogBase<LxDailyWordHelpDialog>, ILxTutorialState
{
    private bool _fromHome;

    protected override void OnReset() => _fromHome = false;

    protected override UILayerableId[] GetDisplayState() =>
        [
            _fromHome ? UILayerableId.DailyWordDialog : UILayerableId.DictionaryDialog,
            UILayerableId.DarkeningLayer,
            DialogId,
        ];

    protected override void OnStart(VtState? previous)
    {
        // Only a payload of true means the daily word dialog; null or anything else means the
        // dictionary. It is read before the base start, so that GetDisplayState names the right
        // layer.
        _fromHome = StateMachine.GetPayloadAllowNull<object>() is true;
        base.OnStart(previous);
        App.GlobalLogic.TutorialScreenState = LxTutorialScreenState.DailyWordHelpDialog;
        App.Tutorials.CheckNextTutorialStep(this, null, Layers, TutorialGroup.Home);
    }

    protected override void OnButtonClick(ButtonType buttonType) => CloseDialog();
}
