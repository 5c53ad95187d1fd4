using Lexmoor.Services;
using static LexmoorSolitaire.LxHome;

namespace LexmoorSolitaire;

/// <summary>Explains team tournaments; in a tutorial it comes in with its own entrance.</summary>
public sealed class LxStateTeamLeaguesHelpDialog : LxStateDialogBase<LxTeamLeaguesHelpDialog>, ILxTutorialState
{
    private bool _isTutorial;

    protected override UILayerableId[] GetDisplayState() => [.. Behind, UILayerableId.DarkeningLayer, DialogId];

    protected override void OnReset() => _isTutorial = false;

    protected override void OnStart(VtState? previous)
    {
        _isTutorial = App.Tutorials.TutorialRunning;
        base.OnStart(previous);
        App.Tutorials.CheckNextTutorialStep(this, null, null, TutorialGroup.Home);
        LxAnalytics.TrackTeamScreenViewOpen(LxAnalytics.TeamScreenCategory.TeamTournamentHelp);
    }

    protected override TimedController? OnCheckAlternateInTransition() =>
        _isTutorial ? Dialog.FirstTimeIntroAnim : null;

    protected override void OnButtonClick(ButtonType buttonType) => CloseDialog();
}
