/*
 * Builds the team league page and keeps references to the parts that change later. The constructor
 * stacks a header of backdrop, effects, crest and timer over two tabs and a list that fills the
 * remaining height. The list chooses a cell view for a line by its Type. Team and member rows are
 * filled by whoever subscribes to the two events, while orphaned points and dividers are filled
 * here.
 */
namespace LexmoorSolitaire;

/// <summary>
/// The team tournament the player's team plays this week: its league's backdrop and crest, the time left, and the
/// teams of the cohort or the team's own members, with their zones.
/// </summary>
public sealed class LxTeamsLeagueDialog : LxUILayerableDialog
{
    public readonly Label HeaderLabel;
    public readonly LxButton HelpButton;
    public readonly LxButton TeamCrestButton;
    public readonly LxTeamCrestIcon LeagueCrest;
    public readonly LxTeamLeaguesCrestIcon TeamLeagueCrestIcon;
    public readonly LxTeamLeaguesBackground LeagueBackground;
    public readonly LxTeamLeaguesVfx BkgLeagueVfx;
    public readonly LxTeamLeaguesVfx OlLeagueVfx;

    /// <summary>The cohort's teams, then the team's own members (<see cref="LxStateTeamLeaguesPage.ListMode"/>).</summary>
    public readonly Tabs Tabs;
    public readonly Label Remaining;
    public readonly ListView<LxTeamLeagueLine> ContentScrollRect;
    public readonly TimedController EntryAnimation;

    public LxTeamsLeagueDialog()
    {
        // One effect comes before the crest in this list and the other after it, so the order of
        // the children matters. The help button and the crest are pressable, and the crest button
        // wraps both the league's and the team's crest, so a tap on either counts as the same
        // press.
        var header = Kit.Overlay(
                Kit.View(new LxTeamLeaguesBackground(), out LeagueBackground).Stretched(),
                Kit.View(new LxTeamLeaguesVfx(440), out BkgLeagueVfx).At(Anchor.Center),
                Kit.RoundButton(Art.Help, Tone.Blue, out HelpButton, 96).Docked(Anchor.TopLeft, 16, -16),
                Kit.Pressable(
                        Kit.Box(
                            240,
                            240,
                            Kit.View(new LxTeamLeaguesCrestIcon(240), out TeamLeagueCrestIcon),
                            Kit.View(new LxTeamCrestIcon(96), out LeagueCrest).At(Anchor.Bottom, 0, 0)
                        ),
                        out TeamCrestButton
                    )
                    .Named("TeamCrestButton")
                    .At(Anchor.Center, 0, 30),
                Kit.View(LxTeamLeaguesVfx.Glints(280), out OlLeagueVfx).At(Anchor.Center, 0, 30),
                Kit.Pill("", Art.Clock, 64).Docked(Anchor.Bottom, 0, 12).As(out Node timer)
            )
            .Sized(height: 340);
        // The mask rounds the header's corners, and the 440 effect would otherwise reach past a
        // header that is 340 high.
        header.GetOrAdd<Mask>().CornerRadius = Theme.Gap;
        var page = Kit.Page(
            "Team League",
            out CloseButton,
            header,
            Kit.Tabs(out Tabs, "Tournament", "My Team"),
            Kit.List(out ContentScrollRect).Growing()
        );
        // The pill hands back only its node, so its label is looked up inside it. The lookup has
        // no null check and relies on the pill containing a label.
        Remaining = timer.GetInChildren<Label>()!;
        // The page also holds the labels of the timer and the tabs, so this works only while the
        // title is the label the search returns first.
        HeaderLabel = page.GetInChildren<Label>()!;
        LayoutScreen(page);
        EntryAnimation = Motion.PopIn(header).ToController();
        ContentScrollRect.Spacing = 8;
        // The first three templates each test the line's Type. The last has no condition and takes
        // the remaining lines, so a new kind of line needs its own template ahead of it or it is
        // drawn as a divider.
        ContentScrollRect
            .Row(
                () => new LxTeamLeagueCellView(),
                (line, cell) => TeamRowBound?.Invoke(cell, line),
                when: line => line.Type == LxTeamLeagueLine.Kind.Team,
                height: LxTeamLeagueCellView.Height
            )
            .Row(
                () => new LxTeamLeagueContributionCellView(),
                (line, cell) => MemberRowBound?.Invoke(cell, line),
                when: line => line.Type == LxTeamLeagueLine.Kind.Member,
                height: LxTeamLeagueContributionCellView.Height
            )
            .Row(
                () => new LxTeamOrphanedPointsCellView(),
                (line, cell) => cell.SetData(line.Points),
                when: line => line.Type == LxTeamLeagueLine.Kind.OrphanedPoints,
                height: 120
            )
            .Row(() => new LxTeamLeagueDivider(), BindDivider, height: 96);
    }

    /// <summary>
    /// Raised while the list binds a Team line. Without a subscriber the cell stays as its
    /// constructor left it, so subscribe before giving the list its lines.
    /// </summary>
    public event Action<LxTeamLeagueCellView, LxTeamLeagueLine>? TeamRowBound;

    public event Action<LxTeamLeagueContributionCellView, LxTeamLeagueLine>? MemberRowBound;

    // Only the page's own buttons: the tabs and the list's rows stay live while these are off.
    public override void RegisterAllInteractables()
    {
        // The base method is not called, so the inherited buttons are registered here when they
        // are set. This constructor sets CloseButton, and the null test lets an unset OkButton be
        // passed over.
        if (CloseButton is { } close)
            RegisterInteractable(close);
        if (OkButton is { } ok)
            RegisterInteractable(ok);
        RegisterInteractable(HelpButton, TeamCrestButton);
    }

    private static void BindDivider(LxTeamLeagueLine line, LxTeamLeagueDivider divider) => divider.Show(line);
}
