/*
 * Lays out the solo and the team league as two cards and gives the tab's state the buttons, labels
 * and widgets to work with. The constructor builds everything once and keeps the parts in
 * read-only fields; the lines for locked, too late, retry and play-a-level start hidden.
 * LxStateHomeCompetitionsTab binds the buttons and decides what is visible, partly by switching
 * nodes itself and partly through the Display and Show methods, which keep nodes that belong
 * together in step. For the team card, ShowTeamLocked has to come before
 * DisplayTeamsJoinTooLateOrUnqualified, because it turns the button back on.
 */
namespace LexmoorSolitaire;

/// <summary>The home tab of the two weekly competitions: the solo league's button and the team league's.</summary>
public sealed class LxHomeCompetitionsPanel : LxTabPanel
{
    public const string TooLateText = "Too late to join! Stay tuned for the next one!";

    public readonly LxHomeLeaderboardWidget SoloTournamentWidget;
    public readonly LxButton SoloTournamentButton;
    public readonly LxButton SoloHelpButton;
    public readonly LxButton SoloRewardsInfoButton;
    public readonly Label SoloTournamentJoinTooLate;
    public readonly Label SoloLockedText;
    public readonly LxButton SoloWifiRetryButton;
    public readonly Label SoloPlayALevelText;
    /// <summary>
    /// Shows the team league inside the pressable TeamTournamentButton; the state sets it to
    /// loading, offline, no tournament or not yet enrolled.
    /// </summary>
    public readonly LxTeamLeagueButtonPanel TeamsTournamentButtonPanel;
    public readonly LxButton TeamTournamentButton;
    public readonly LxButton TeamHelpButton;
    public readonly LxButton TeamLevelInfoButton;
    public readonly LxButton TeamCoinsInfoButton;
    public readonly Label TeamTournamentJoinTooLate;
    public readonly Label TeamLockedText;
    public readonly LxButton TeamWifiRetryButton;
    public readonly Label TeamPlayALevelText;
    /// <summary>
    /// Only the sign beside the too-late or too-small text; it is switched apart from its row, so
    /// the text can stand without it.
    /// </summary>
    public readonly Node TeamUnqualifiedWarning;
    /// <summary>
    /// Slides the two cards in from opposite sides. The state plays it the first time the tab
    /// slides in, and TabShortTransition after that.
    /// </summary>
    public readonly TimedController TabFirstTransition;
    public readonly TimedController TabShortTransition;

    /// <summary>
    /// The row with the teams icon and TeamLockedText, switched as one so the icon never stays
    /// behind without its text.
    /// </summary>
    private readonly Node _teamLocked;
    /// <summary>
    /// The row with the warning sign and the too-late or too-small text; it takes the place of the
    /// team button.
    /// </summary>
    private readonly Node _teamCannotPlay;

    public LxHomeCompetitionsPanel()
    {
        // The button wraps the league widget, so hiding the button's node takes the widget with
        // it. The labels below it are separate and can be shown in its place.
        var solo = Kit.Card(
                Kit.Overlay(
                        Kit.Text("Solo League", TextStyle.Heading).At(Anchor.Top, 0, -8),
                        Kit.RoundButton(Art.Help, Tone.Blue, out SoloHelpButton, 96).At(Anchor.TopLeft),
                        Kit.RoundButton(Art.Chest, Tone.Gold, out SoloRewardsInfoButton, 96).At(Anchor.TopRight)
                    )
                    .Sized(height: 104),
                Kit.Pressable(
                        Kit.View(new LxHomeLeaderboardWidget(isNavBar: false), out SoloTournamentWidget)
                            .On(Skin.Well)
                            .Padded(Theme.LargeGap, Theme.Gap),
                        out SoloTournamentButton
                    )
                    .Sized(width: 760)
                    .Named("SoloTournamentButton"),
                Kit.Text(out SoloTournamentJoinTooLate, TextStyle.Body).Hidden(),
                Kit.Text(out SoloLockedText, TextStyle.Body).Hidden(),
                Kit.Button("Retry", Tone.Blue, out SoloWifiRetryButton, ButtonSize.Small).Hidden(),
                Kit.Text("Win a level to join this week's league!", TextStyle.Caption)
                    .As(out SoloPlayALevelText)
                    .Hidden()
            )
            .Padded(Theme.LargeGap)
            .Sized(width: 920);
        // Built like the solo card, but the locked and cannot-play lines are rows with an icon, so
        // their nodes are kept in private fields and reached through the methods below.
        var team = Kit.Card(
                Kit.Overlay(
                        Kit.Text("Team League", TextStyle.Heading).At(Anchor.Top, 0, -8),
                        Kit.RoundButton(Art.Help, Tone.Blue, out TeamHelpButton, 96).At(Anchor.TopLeft),
                        Kit.Row(
                                Kit.RoundButton(Sprite.Load("text/TeamXP"), Tone.Plum, out TeamLevelInfoButton, 96),
                                Kit.RoundButton(Art.Coins, Tone.Gold, out TeamCoinsInfoButton, 96)
                            )
                            .Spaced(Theme.SmallGap)
                            .At(Anchor.TopRight)
                    )
                    .Sized(height: 104),
                Kit.Pressable(
                        Kit.View(new LxTeamLeagueButtonPanel(), out TeamsTournamentButtonPanel)
                            .On(Skin.Well)
                            .Padded(Theme.LargeGap, Theme.Gap),
                        out TeamTournamentButton
                    )
                    .Named("TeamTournamentButton")
                    .Sized(width: 760),
                Kit.Row(
                        Kit.Icon(Art.Warning, 72).As(out TeamUnqualifiedWarning),
                        Kit.Text(out TeamTournamentJoinTooLate, TextStyle.Body).Growing()
                    )
                    .As(out _teamCannotPlay)
                    .Hidden(),
                Kit.Row(Kit.Icon(Art.Teams, 120), Kit.Text(out TeamLockedText, TextStyle.Body).Growing())
                    .As(out Node locked)
                    .Hidden(),
                Kit.Button("Retry", Tone.Blue, out TeamWifiRetryButton, ButtonSize.Small).Hidden(),
                Kit.Text("Win a level to enter your team this week!", TextStyle.Caption)
                    .As(out TeamPlayALevelText)
                    .Hidden()
            )
            .Padded(Theme.LargeGap)
            .Sized(width: 920);
        _teamLocked = locked;
        // Centred in the room above the tab bar and its raised tab.
        var content = Kit.Column(solo, team)
            .Spaced(Theme.LargeGap)
            .At(Anchor.Center, 0, (Kit.BottomBarHeight + Kit.BottomBarRise) / 2);
        ContentHolder.AddChild(Kit.Backdrop(Art.DefaultBackdrop));
        ContentHolder.AddChild(content);
        TabFirstTransition = Motion.SlideIn(solo, Anchor.Left).With(Motion.SlideIn(team, Anchor.Right)).ToController();
        TabShortTransition = Motion.PopIn(content).ToController();
        // Hidden until the state knows whether the solo league is unlocked; InitializePanel then
        // shows it.
        SoloHelpButton.Node.SetActive(false);
    }

    /// <summary>
    /// Covers all nine button fields of the panel; a button added to either card needs registering
    /// here as well.
    /// </summary>
    public override void RegisterAllInteractables()
    {
        base.RegisterAllInteractables();
        RegisterInteractable(SoloTournamentButton);
        RegisterInteractable(SoloHelpButton);
        RegisterInteractable(SoloRewardsInfoButton);
        RegisterInteractable(SoloWifiRetryButton);
        RegisterInteractable(TeamTournamentButton, TeamHelpButton, TeamLevelInfoButton, TeamCoinsInfoButton);
        RegisterInteractable(TeamWifiRetryButton);
    }

    /// <summary>The team's card says why it cannot play in place of its button, or shows the button.</summary>
    public void DisplayTeamsJoinTooLateOrUnqualified(bool enable, bool isJoinTooLate, int minMembers)
    {
        // The text is set even when the row is about to be hidden, so minMembers may be -1 as long
        // as enable is false or the join is too late. Being too late wins over being too small.
        TeamTournamentJoinTooLate.Text = isJoinTooLate
            ? TooLateText
            : $"You need at least {minMembers} members to participate!";
        _teamCannotPlay.SetActive(enable);
        // The opposite of the row above, so exactly one of the two is visible after this call.
        TeamTournamentButton.Node.SetActive(!enable);
    }

    /// <summary>Shows the locked or join-a-team line under the button, or hides it.</summary>
    public void ShowTeamLocked(string? text)
    {
        _teamLocked.SetActive(text is not null);
        TeamLockedText.Text = text ?? "";
        // Undoes an earlier hiding by DisplayTeamsJoinTooLateOrUnqualified: a locked card still
        // shows its button, with the line under it.
        TeamTournamentButton.Node.SetActive(true);
        // With a null text the cannot-play row keeps its state, which is for
        // DisplayTeamsJoinTooLateOrUnqualified to set next.
        if (text is not null)
            _teamCannotPlay.SetActive(false);
    }

    public void DisplaySoloJoinTooLate(bool isJoinTooLate)
    {
        // Label and button swap places, so the card shows one or the other.
        SoloTournamentButton.Node.SetActive(!isJoinTooLate);
        SoloTournamentJoinTooLate.Node.SetActive(isJoinTooLate);
        if (isJoinTooLate)
            SoloTournamentJoinTooLate.Text = TooLateText;
    }
}
