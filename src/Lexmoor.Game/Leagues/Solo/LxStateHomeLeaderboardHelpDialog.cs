using static LexmoorSolitaire.LxHome;

namespace LexmoorSolitaire;

/// <summary>How the solo leagues work, from the home screen.</summary>
public sealed class LxStateHomeLeaderboardHelpDialog : LxStateDialogBase<LxHomeLeaderboardHelpDialog>, ILxTutorialState
{
    private bool _isTutorial;

    protected override UILayerableId[] GetDisplayState() => [.. Behind, UILayerableId.DarkeningLayer, DialogId];

    protected override void OnReset() => _isTutorial = false;

    protected override void OnStart(VtState? previous)
    {
        _isTutorial = App.Tutorials.TutorialRunning;
        LxAnalytics.TrackLeaderboardHelpViewed(home: true);
        base.OnStart(previous);
        App.Tutorials.CheckNextTutorialStep(this, null, null, TutorialGroup.Home);
    }

    protected override void OnStop(VtState? next)
    {
        LxAnalytics.TrackLeaderboardHelpClosed(home: true);
        base.OnStop(next);
    }

    protected override TimedController? OnCheckAlternateInTransition() =>
        _isTutorial ? Dialog.FirstTimeIntroAnim : null;

    protected override void OnButtonClick(ButtonType buttonType) => CloseDialog();
}
