namespace LexmoorSolitaire;

/// <summary>The chest's help, over the chest; the first time, while its tutorial runs, it slides in.</summary>
public sealed class LxStateTeamsChestFtueDialog
    : LxStateTeamsDialogBase<LxTeamsChestFtueDialog>,
        ILxTutorialState,
        IVtUpdater
{
    private bool _isTutorial;

    public bool UpdateEnabled { get; set; }

    // The chest's tutorial step ends once this sheet is open, and it is the state on top that lets the step see that.
    public void Update()
    {
        if (App.Tutorials.TutorialRunning)
            App.Tutorials.Update(this, null, Layers, TutorialGroup.Home);
        UpdateEnabled = App.Tutorials.TutorialRunning;
    }

    // The help lies on the chest's dialog, which stays in sight above the darkening.
    protected override UILayerableId[] GetDisplayState() =>
        [UILayerableId.DarkeningLayer, UILayerableId.TeamChestDialog, DialogId];

    protected override void OnStart(VtState? previous)
    {
        _isTutorial = App.Tutorials.TutorialRunning;
        base.OnStart(previous);
        App.Tutorials.CheckNextTutorialStep(this, null, Layers, TutorialGroup.Home);
        UpdateEnabled = App.Tutorials.TutorialRunning;
        LxAnalytics.TrackTeamScreenViewOpen(LxAnalytics.TeamScreenCategory.TeamChestHelp);
    }

    protected override void OnStop(VtState? next)
    {
        base.OnStop(next);
        _isTutorial = false;
    }

    protected override TimedController? OnCheckAlternateInTransition() =>
        _isTutorial ? Dialog.FirstTimeIntroAnim : null;

    protected override void OnButtonClick(ButtonType buttonType) => CloseDialog();
}
