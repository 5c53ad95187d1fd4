namespace LexmoorSolitaire;

/// <summary>Shows how teams work; the first time, while a tutorial runs, it slides in.</summary>
public sealed class LxStateTeamsHelpDialog : LxStateTeamsDialogBase<LxTeamsHelpDialog>, ILxTutorialState, IVtUpdater
{
    private bool _isTutorial;

    public bool UpdateEnabled { get; set; }

    // A teams tutorial step ends once this dialog is open, and it is the state on top that lets the step see that.
    public void Update()
    {
        if (App.Tutorials.TutorialRunning)
            App.Tutorials.Update(this, null, Layers, TutorialGroup.Home);
        UpdateEnabled = App.Tutorials.TutorialRunning;
    }

    // The teams screen is dimmed under the help: bright, its tabs would peek out around the help's banner and close
    // button, half hidden.
    protected override UILayerableId[] GetDisplayState() => [UILayerableId.DarkeningLayer, DialogId];

    protected override void OnStart(VtState? previous)
    {
        _isTutorial = App.Tutorials.TutorialRunning;
        base.OnStart(previous);
        App.Tutorials.CheckNextTutorialStep(this, null, Layers, TutorialGroup.Home);
        UpdateEnabled = App.Tutorials.TutorialRunning;
        LxAnalytics.TrackTeamScreenViewOpen(LxAnalytics.TeamScreenCategory.TeamHelp);
    }

    protected override TimedController? OnCheckAlternateInTransition() =>
        _isTutorial ? Dialog.FirstTimeIntroAnim : null;

    protected override void OnButtonClick(ButtonType buttonType) => CloseDialog();
}
