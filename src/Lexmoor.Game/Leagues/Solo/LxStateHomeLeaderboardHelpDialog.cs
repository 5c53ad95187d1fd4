using static LexmoorSolitaire.LxHome;

namespace LexmoorSolitaire;

/// <summary>How the solo leagues work, from the home screen.</summary>
public sealed class LxStateHomeLeaderboardHelpDialog : LxStateDialogBase<LxHomeLeaderboardHelpDialog>, ILxTutorialState
{
    private bool _isTutorial;

    // Over the table the table stays in sight beneath it, and the help lies on its list, under its heading.
    protected override UILayerableId[] GetDisplayState() => [.. Behind, DialogId];

    protected override void OnReset() => _isTutorial = false;

    protected override void OnStart(VtState? previous)
    {
        _isTutorial = App.Tutorials.TutorialRunning;
        if (IsOver(UILayerableId.LeaderboardDialog))
            Dialog.LayOver(LxStateHomeLeaderboardTab.TableArea(Layers));
        else
            Dialog.LayAlone();
        base.OnStart(previous);
        App.Tutorials.CheckNextTutorialStep(this, null, null, TutorialGroup.Home);
    }

    protected override TimedController? OnCheckAlternateInTransition() =>
        _isTutorial ? Dialog.FirstTimeIntroAnim : null;

    protected override void OnButtonClick(ButtonType buttonType)
    {
        Known(buttonType);
        CloseDialog();
    }
}
