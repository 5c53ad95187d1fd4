namespace LexmoorSolitaire;

/// <summary>How the team chest works: teammates help unlock it, then each claims the prizes.</summary>
public sealed class LxTeamsChestFtueDialog : LxUILayerableDialog
{
    public readonly TimedController FirstTimeIntroAnim;

    public LxTeamsChestFtueDialog()
    {
        Layout(
            Kit.Dialog(
                    "Team Chest",
                    out CloseButton,
                    Line(Art.Chest, "A new Team Chest comes every day, for the whole team."),
                    Line(Art.Friends, "Each teammate can help unlock it once. When enough have helped, it opens."),
                    Line(
                        Art.TeamPoints,
                        "Then every teammate unlocks it for free prizes. Higher team leagues give more!"
                    ),
                    Kit.Button("Got it!", Tone.Green, out OkButton)
                )
                .As(out Node dialog)
        );
        FirstTimeIntroAnim = Motion.SlideIn(dialog, Vector2.UnitY).ToController();
    }

    private static Node Line(Sprite icon, string text) =>
        Kit.Row(Kit.Icon(icon, 96), Kit.Text(text, TextStyle.Body.Left).Growing()).Spaced(Theme.Gap);
}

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

    // The chest's dialog is dimmed behind the help too, whose sheet would otherwise stand on it with both titles and
    // both close buttons showing.
    protected override UILayerableId[] GetDisplayState() =>
        [UILayerableId.TeamChestDialog, UILayerableId.DarkeningLayer, DialogId];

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

/// <summary>Helping or unlocking the chest failed; the chest closes after it, to be opened afresh.</summary>
public sealed class LxStateTeamChestFailureDialog : LxStateTeamsErrorDialog
{
    protected override LxTeamsErrorPayload Fixed =>
        new("Oh no!", "There was an error claiming the Team Chest. Please try again later.");

    // The chest's dialog is dimmed behind the help too, whose sheet would otherwise stand on it with both titles and
    // both close buttons showing.
    protected override UILayerableId[] GetDisplayState() =>
        [UILayerableId.TeamChestDialog, UILayerableId.DarkeningLayer, DialogId];
}
