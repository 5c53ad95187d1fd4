/*
 * Lays out a solo card and a team card over a backdrop and exposes their controls.
 * LxStateHomeCompetitionsTab decides what is visible by switching nodes on and off and supplies
 * the texts that depend on locks. The solo card holds the controls for several situations at once:
 * the tournament button, the lock text, the retry button and two notices. The two transitions are
 * prepared here and the tab state picks which one to play.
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
    public readonly LxTeamLeagueButtonPanel TeamTournamentButton = new();
    public readonly Label TeamLockedText;
    public readonly TimedController TabFirstTransition;
    public readonly TimedController TabShortTransition;

    public LxHomeCompetitionsPanel()
    {
        // The widget sits inside the tournament button, so switching off the button's node hides
        // the standings too. The notices and the retry button below it start hidden, which leaves
        // only the normal view until the state has looked at the league.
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
                    .Sized(width: 760),
                Kit.Text(out SoloTournamentJoinTooLate, TextStyle.Body).Hidden(),
                Kit.Text(out SoloLockedText, TextStyle.Body).Hidden(),
                Kit.Button("Retry", Tone.Blue, out SoloWifiRetryButton).Hidden(),
                Kit.Text("Win a level to join this week's league!", TextStyle.Caption)
                    .As(out SoloPlayALevelText)
                    .Hidden()
            )
            .Padded(Theme.LargeGap)
            .Sized(width: 920);
        // This card has no button. Its text stays unset until the tab state writes the lock or
        // notice text into TeamLockedText.
        var team = Kit.Card(
                Kit.Text("Team League", TextStyle.Heading),
                Kit.Row(Kit.Icon(Art.Teams, 120), Kit.Text(out TeamLockedText, TextStyle.Body).Growing())
            )
            .Padded(Theme.LargeGap)
            .Sized(width: 920);
        var content = Kit.Column(solo, team).Spaced(Theme.LargeGap).At(Anchor.Center, 0, 80);
        // The backdrop goes in before the content so that the cards lie over it.
        ContentHolder.AddChild(Kit.Backdrop(Art.DefaultBackdrop));
        ContentHolder.AddChild(content);
        // The cards slide in from opposite sides together. The shorter transition below moves the
        // whole column as one, so it needs no change when a card is added.
        TabFirstTransition = Motion.SlideIn(solo, Anchor.Left).With(Motion.SlideIn(team, Anchor.Right)).ToController();
        TabShortTransition = Motion.PopIn(content).ToController();
        // Help starts off because the league may be locked; InitializePanel turns it on once the
        // lock is checked.
        SoloHelpButton.Node.SetActive(false);
    }

    public override void RegisterAllInteractables()
    {
        // Registration covers the solo buttons whether or not they are visible at the moment;
        // visibility is handled separately through their nodes.
        base.RegisterAllInteractables();
        RegisterInteractable(SoloTournamentButton);
        RegisterInteractable(SoloHelpButton);
        RegisterInteractable(SoloRewardsInfoButton);
        RegisterInteractable(SoloWifiRetryButton);
    }

    /// <summary>
    /// Shows either the tournament button or the notice, so the two are not visible together. The
    /// tab state also reads the notice's ActiveSelf to hold back the request to play a level.
    /// </summary>
    public void DisplaySoloJoinTooLate(bool isJoinTooLate)
    {
        SoloTournamentButton.Node.SetActive(!isJoinTooLate);
        SoloTournamentJoinTooLate.Node.SetActive(isJoinTooLate);
        if (isJoinTooLate)
            SoloTournamentJoinTooLate.Text = TooLateText;
    }
}
