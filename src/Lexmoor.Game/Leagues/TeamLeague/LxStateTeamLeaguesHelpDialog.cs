using Lexmoor.Services;
using static LexmoorSolitaire.LxHome;

namespace LexmoorSolitaire;

/// <summary>Explains team tournaments; in a tutorial it comes in with its own entrance.</summary>
public sealed class LxStateTeamLeaguesHelpDialog : LxStateDialogBase<LxTeamLeaguesHelpDialog>, ILxTutorialState
{
    private VtState? _previousState;
    private bool _isTutorial;

    // Over the league page the page stays in sight around the help; opened from anywhere else it stands alone.
    protected override UILayerableId[] GetDisplayState() =>
        _previousState is LxStateTeamLeaguesPage ? [UILayerableId.TeamLeaguesDialog, DialogId] : [DialogId];

    protected override void OnReset() => (_previousState, _isTutorial) = (null, false);

    protected override void OnStart(VtState? previous)
    {
        _isTutorial = App.Tutorials.TutorialRunning;
        _previousState = previous;
        base.OnStart(previous);
        App.Tutorials.CheckNextTutorialStep(this, null, null, TutorialGroup.Home);
        LxAnalytics.TrackTeamScreenViewOpen(LxAnalytics.TeamScreenCategory.TeamTournamentHelp);
    }

    protected override TimedController? OnCheckAlternateInTransition() =>
        _isTutorial ? Dialog.FirstTimeIntroAnim : null;

    protected override void OnButtonClick(ButtonType buttonType) => CloseDialog();
}
