/*
 * Builds the page that offers one team: a centred card with crest, league badge, name, motto,
 * level and join button, and a spinner laid over it. The constructor fills the readonly fields
 * through Kit's out parameters, in the middle of the layout expression, so they hold controls only
 * once that part has run. The panel sets no team data and attaches no handler; that is left to the
 * users of its public fields.
 */
namespace LexmoorSolitaire;

/// <summary>One team that suits the player, and the button that joins it.</summary>
public sealed class LxTeamsJoinPanel : LxTeamsPage
{
    public readonly Node TeamImageParent;
    /// <summary>
    /// Sits in the overlay beside the card's column, not inside TeamImageParent, so the card's
    /// pop-in does not move it.
    /// </summary>
    public readonly Node TeamLoadingSpinner;
    public readonly LxTeamCrestIcon TeamAvatarIcon;
    public readonly LxTeamLeaguesCrestIcon TeamLeagueCrest;
    public readonly Label TeamLevelText;
    public readonly Label TeamNameText;
    public readonly Label TeamMottoText;
    public readonly LxButton JoinTeamButton;
    public readonly TimedController TabShortTransition;

    public LxTeamsJoinPanel()
    {
        Kit.Layout(
            this,
            Kit.Overlay(
                Kit.Column(
                        Kit.Spacer(),
                        Kit.Card(
                                Kit.Text("A team for you", TextStyle.Caption),
                                Kit.View(new LxTeamCrestIcon(260), out TeamAvatarIcon)
                                    .Wearing(
                                        Kit.View(new LxTeamLeaguesCrestIcon(110), out TeamLeagueCrest),
                                        Anchor.BottomRight,
                                        10,
                                        10
                                    ),
                                Kit.Text(out TeamNameText, TextStyle.Display),
                                Kit.Text(out TeamMottoText, TextStyle.Body),
                                Kit.Row(
                                        Kit.Text("Level", TextStyle.Strong),
                                        Kit.Text(out TeamLevelText, TextStyle.Strong)
                                    )
                                    .Spaced(8),
                                Kit.Button("Join", Tone.Green, out JoinTeamButton, ButtonSize.Large)
                                    .Named("JoinTeamButton")
                            )
                            .Padded(Theme.LargeGap)
                            .Sized(width: 880)
                            .Aligned(Anchor.Center)
                            .As(out TeamImageParent),
                        Kit.Spacer()
                    )
                    .Stretched(),
                Kit.Spinner(168).At(Anchor.Center).As(out TeamLoadingSpinner)
            )
        );
        TeamNameText.Literal = true;
        TeamMottoText.Literal = true;
        // Has to follow the layout, which assigns TeamImageParent; built earlier, the motion would
        // be handed null.
        TabShortTransition = Motion.PopIn(TeamImageParent).ToController();
    }

    /// <summary>
    /// The button is the layout's one control that takes input; another one added there needs
    /// registering here too.
    /// </summary>
    public override void RegisterAllInteractables() => RegisterInteractable(JoinTeamButton);
}
