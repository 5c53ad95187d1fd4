namespace LexmoorSolitaire;

/// <summary>How teams work: joining, the chat, the chest, levels and points.</summary>
public sealed class LxTeamsHelpDialog : LxUILayerableDialog
{
    public readonly TimedController FirstTimeIntroAnim;

    public LxTeamsHelpDialog()
    {
        Layout(
            Kit.Dialog(
                    "Teams",
                    out CloseButton,
                    Line(
                        Art.Friends,
                        "Join a team, or make your own. Open teams let anyone in; others answer each request."
                    ),
                    Line(
                        Art.Chat,
                        "Chat with your teammates. Leaders and co-leaders answer join requests and keep the team tidy."
                    ),
                    Line(
                        Art.Chest,
                        "Every day the team fills a chest together. Help unlock it, then claim free prizes!"
                    ),
                    Line(
                        Art.TeamPoints,
                        "Won levels earn team points. They raise your team's level, and each level adds a member slot."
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
