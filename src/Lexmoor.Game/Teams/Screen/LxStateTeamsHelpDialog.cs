namespace LexmoorSolitaire;

/// <summary>Shows how teams work; the first time, while a tutorial runs, it slides in.</summary>
public sealed class LxStateTeamsHelpDialog : LxStateTeamsDialogBase<LxTeamsHelpDialog>, ILxTutorialState
{
    private bool _isTutorial;

    /// <summary>How far the help's ribbon stands above its frame, which lies on the tab row's foot.</summary>
    private const float RibbonRise = 96;

    // The teams screen stays in sight under the help, which lies on its tabs and pages below the title, its ribbon
    // over the tab row, so that no tab shows half under it.
    protected override UILayerableId[] GetDisplayState() => [DialogId];

    protected override void OnStart(VtState? previous)
    {
        _isTutorial = App.Tutorials.TutorialRunning;
        if (LxHome.IsLoaded && LxHome.Resources.Teams.ContentView is { } content)
        {
            var area = content.MainPanel.TabsAndPages;
            Dialog.LayOver(area with { Height = area.Height - RibbonRise * Dialog.Node.WorldScale.Y });
        }
        else
            Dialog.LayAlone();
        base.OnStart(previous);
        // A teams tutorial step ends once this dialog is open.
        App.Tutorials.CheckNextTutorialStep(this, null, null, TutorialGroup.Home);
        LxAnalytics.TrackTeamScreenViewOpen(LxAnalytics.TeamScreenCategory.TeamHelp);
    }

    protected override TimedController? OnCheckAlternateInTransition() =>
        _isTutorial ? Dialog.FirstTimeIntroAnim : null;

    // However it closes, it answers that the help was seen, so that a tab that waits on it can take the next step.
    protected override void OnButtonClick(ButtonType buttonType) => CloseDialog(HelpSeen.Answer);

    /// <summary>The dialog's answer: the player has seen how teams work.</summary>
    public sealed class HelpSeen
    {
        public static readonly HelpSeen Answer = new();

        private HelpSeen() { }
    }
}
