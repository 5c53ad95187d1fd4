/*
 * Lays out a team's card and draws its member list, leaving texts, button visibility and clicks to
 * a caller that works through the public fields. The list turns each LxMyTeamRow into a member row
 * or a row of orphaned points. Member rows read IsMyTeam and Gift from the dialog while they are
 * being filled, so both have to be set before the list gets its rows. Taps on a row come back out
 * through MemberSelected and PointsTapped.
 */
using System.Globalization;
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>A team's card: its crest, motto, rule, level and points, its members, and the ways to join, leave or edit it.</summary>
public sealed class LxTeamsMyTeamInfoDialog : LxUILayerableDialog
{
    public readonly LxTeamCrestIcon CrestIcon;
    public readonly Label TeamNameText;
    public readonly Label TeamMottoText;
    public readonly Label MemberCountText;
    public readonly Label JoinTypeText;
    public readonly Label JoinRequirementAmountText;
    /// <summary>
    /// An array with a single label here, so a caller writes the level by looping over it.
    /// </summary>
    public readonly Label[] TeamLevelTexts;
    public readonly Slider TeamLevelSlider;
    /// <summary>
    /// The caption of the level meter itself; it does not follow the slider and has to be set along
    /// with it.
    /// </summary>
    public readonly Label TeamXpText;
    public readonly Label TeamPointsWeeklyText;
    public readonly Label TeamPointsAllTimeText;
    public readonly Label TeamChestsOpenedText;
    public readonly Label TeamLeagueText;
    public readonly LxTeamLeaguesCrestIcon TeamLeaguesCrestIcon;
    /// <summary>
    /// The small crest beside the team's name. The league row further down has its own, so a change
    /// of league has to reach both.
    /// </summary>
    public readonly LxTeamLeaguesCrestIcon TeamLeaguesCrestIconHeader;
    public readonly Node TeamMemberContainer;
    /// <summary>
    /// Hidden at first and centred over the list. It shares the list's fixed height of 560, so the
    /// card does not change size between loading and loaded.
    /// </summary>
    public readonly Node TeamMemberLoadingSpinner;
    public readonly ListView<LxMyTeamRow> Members;
    /// <summary>
    /// Hidden at first, so it takes a deliberate switch to show the perks.
    /// </summary>
    public readonly LxTeamTierPerksWidget TierPerksContainer;
    public readonly LxButton JoinButton;
    /// <summary>
    /// The caption of JoinButton, exposed so that its wording can change with the way the team is
    /// entered.
    /// </summary>
    public readonly Label JoinButtonText;
    public readonly LxButton LeaveButton;
    public readonly LxButton TeamLevelInfoButton;
    public readonly LxButton TeamLeagueInfoButton;
    public readonly LxButton EditButton;
    private readonly LxTeamsWaitCover _wait = new();

    public LxTeamsMyTeamInfoDialog()
    {
        Layout(
            Kit.Overlay(
                Kit.Dialog(
                    DialogStyle.Wide,
                    "Team",
                    out CloseButton,
                    Kit.Row(
                            Kit.View(new LxTeamCrestIcon(180), out CrestIcon),
                            Kit.Column(
                                    Kit.Row(
                                            Kit.Text(out TeamNameText, TextStyle.Heading.Left).Growing(),
                                            Kit.View(new LxTeamLeaguesCrestIcon(72), out TeamLeaguesCrestIconHeader)
                                        )
                                        .Spaced(Theme.SmallGap),
                                    Kit.Text(out TeamMottoText, TextStyle.Body.Left),
                                    Kit.Row(
                                            Fact("Entry", out JoinTypeText),
                                            Fact("Needs", out JoinRequirementAmountText)
                                        )
                                        .Spaced(Theme.Gap)
                                        .Aligned(Anchor.Left),
                                    Fact("Members", out MemberCountText)
                                )
                                .Spaced(4)
                                .Growing()
                        )
                        .Spaced(Theme.Gap),
                    Kit.Row(
                            Kit.Row(Kit.Text("Level", TextStyle.Strong), Kit.Text(out var level, TextStyle.Strong))
                                .Spaced(8),
                            Kit.Meter(out TeamLevelSlider, Tone.Gold, 52).As(out TeamXpText).Growing(),
                            Kit.RoundButton(Glyph.Info, Tone.Blue, out TeamLevelInfoButton, Theme.MinControlSize)
                                .Named("TeamLevelInfoButton")
                        )
                        .Spaced(Theme.SmallGap),
                    Kit.Row(
                        Stat("This Week", out TeamPointsWeeklyText),
                        Stat("All Time", out TeamPointsAllTimeText),
                        Stat("Chests", out TeamChestsOpenedText)
                    ),
                    Kit.Row(
                            Kit.View(new LxTeamLeaguesCrestIcon(84), out TeamLeaguesCrestIcon),
                            Kit.Column(
                                    Kit.Text("Team League", TextStyle.Caption.Left),
                                    Kit.Text(out TeamLeagueText, TextStyle.Strong.Left)
                                )
                                .Growing(),
                            Kit.RoundButton(Glyph.Info, Tone.Blue, out TeamLeagueInfoButton, Theme.MinControlSize)
                                .Named("TeamLeagueInfoButton")
                        )
                        .Spaced(Theme.Gap)
                        .On(Skin.Inset)
                        .Padded(Theme.Gap, Theme.SmallGap),
                    Kit.Overlay(
                            Kit.List(out Members).Stretched(),
                            Kit.Spinner(120).At(Anchor.Center).As(out TeamMemberLoadingSpinner).Hidden()
                        )
                        .Sized(height: 560)
                        .As(out TeamMemberContainer),
                    Kit.View(
                            new LxTeamTierPerksWidget(isPreview: true, showTeamLeagueCrest: true),
                            out TierPerksContainer
                        )
                        .Hidden(),
                    Kit.Row(
                        Kit.Button("Leave", Tone.Red, out LeaveButton),
                        Kit.Button("Edit", Tone.Blue, out EditButton),
                        Kit.Button("Join", Tone.Green, out JoinButton).Named("JoinButton").As(out JoinButtonText)
                    )
                ),
                _wait.Node
            )
        );
        TeamLevelTexts = [level];
        // Name and motto are free text, so they are shown as written and not read as markup.
        TeamNameText.Literal = true;
        TeamMottoText.Literal = true;
        // A row with a member takes the first template, whose condition is what makes the
        // null-forgiving row.Member! hold. A row without one falls to the orphaned points. This
        // list has no template for a league banner, unlike the team page. The events are looked up
        // inside the lambdas at each tap, so handlers added after a cell was built are still
        // called, and with no handler a tap does nothing.
        Members
            .Row(
                () =>
                    new LxTeamMemberCellView(
                        member => MemberSelected?.Invoke(member),
                        points => PointsTapped?.Invoke(points)
                    ),
                (row, cell) => cell.SetData(row.Member!.User, IsMyTeam, row.Rank, Gift),
                when: row => row.Member is not null,
                height: LxTeamMemberCellView.Height
            )
            .Row(
                () => new LxTeamOrphanedPointsCellView(),
                (row, cell) => cell.SetData(row.OrphanedPoints),
                height: 120
            );
    }

    /// <summary>Whether the team shown is the player's, whose rows tell who is active and who helped the chest.</summary>
    public bool IsMyTeam { get; set; }

    /// <summary>
    /// The chest that the rows report on. It shows only together with IsMyTeam: for another team's
    /// card the chest column stays hidden even when a gift is set, and with null it is hidden for
    /// the player's own team too. Changing it does not refresh rows that are already filled.
    /// </summary>
    public LxTeamGift? Gift { get; set; }

    /// <summary>
    /// Carries the member whose row was tapped.
    /// </summary>
    public event Action<TeamMember>? MemberSelected;

    /// <summary>
    /// Carries the tapped points control, so that a tooltip can be placed against it.
    /// </summary>
    public event Action<Control>? PointsTapped;

    /// <summary>
    /// One inset tile with its title above its value. Each tile grows, so the three in the row
    /// share its width; the value label is handed out for the caller to fill.
    /// </summary>
    private static Node Stat(string title, out Label value) =>
        Kit.Column(Kit.Text(title, TextStyle.Caption), Kit.Text(out value, TextStyle.Strong))
            .Spaced(2)
            .On(Skin.Inset)
            .Padded(Theme.SmallGap)
            .Growing();

    /// <summary>
    /// A title and its value side by side, aligned left. The title may not wrap, so it keeps to one
    /// line when the value is long. The with expressions make changed copies and leave the shared
    /// text styles as they are.
    /// </summary>
    private static Node Fact(string title, out Label value) =>
        Kit.Row(
                Kit.Text(title, TextStyle.Caption with { Wrap = false }),
                Kit.Text(out value, TextStyle.Strong with { Size = 32 })
            )
            .Spaced(Theme.SmallGap)
            .Aligned(Anchor.Left);

    /// <summary>
    /// The cover lies over the whole card, member list included, whereas TeamMemberLoadingSpinner
    /// marks only the list as loading.
    /// </summary>
    public Task ShowWaitingSpinner(string text) => _wait.Show(text);

    public Task HideWaitingSpinner() => _wait.Hide();

    public override void RegisterAllInteractables()
    {
        // Keeps the base dialog's own registrations; the card's buttons are added to them.
        base.RegisterAllInteractables();
        RegisterInteractable(JoinButton, LeaveButton, EditButton, TeamLevelInfoButton, TeamLeagueInfoButton);
        // The perks button is the widget's own: it locks with the card.
        RegisterInteractable(TierPerksContainer);
    }
}
