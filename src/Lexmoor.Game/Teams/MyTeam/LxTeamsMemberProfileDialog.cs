/*
 * Lays out a player's card and exposes its labels, icons and buttons for a caller to fill, show
 * and connect. It holds no player data and does not work out which actions the viewer may take, so
 * that choice has to be applied to the buttons from outside. Its own methods only pass
 * announcements to the text widget and waiting messages to the cover that lies over the card.
 */
using System.Globalization;
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>A player's card: portrait, role, level, brilliance and solo league, the team's figures, and the actions the
/// viewer's role allows.</summary>
public sealed class LxTeamsMemberProfileDialog : LxUILayerableDialog
{
    public readonly LxAvatarIcon PlayerIcon;
    public readonly Label PlayerNameText;
    public readonly Label PlayerRoleText;
    public readonly Label PlayerLevelText;
    public readonly Label PlayerBrillianceText;
    /// <summary>
    /// Built with the generic trophy as its picture; exposed as an image so that the picture can be
    /// changed to match the league.
    /// </summary>
    public readonly Image SoloLeagueTrophyImage;
    public readonly Label SoloLeagueText;
    /// <summary>
    /// The whole inset block of crest, team name, figures, join date and info button, so that one
    /// switch covers a player's entire team section.
    /// </summary>
    public readonly Node TeamContentArea;
    public readonly LxTeamCrestIcon TeamCrestIcon;
    public readonly Label TeamNameStatsText;
    public readonly Label TotalTeamPointsText;
    public readonly Label TeamChestText;
    public readonly Label JoinDateText;
    public readonly LxButton TeamInfoButton;
    public readonly LxTextAnnouncementWidget TextAnnouncementWidget;
    /// <summary>
    /// Holds Promote, Demote, Remove and Invite. Report and Edit sit in a row of their own, so
    /// hiding this area leaves those two in place.
    /// </summary>
    public readonly Node BottomButtonArea;
    public readonly LxButton PromoteButton;
    public readonly LxButton DemoteButton;
    /// <summary>
    /// Reads "Remove" on screen.
    /// </summary>
    public readonly LxButton KickButton;
    public readonly LxButton InviteButton;
    public readonly LxButton ReportButton;
    public readonly LxButton EditButton;
    /// <summary>
    /// The caption of PromoteButton, kept apart from the button so that its wording can change
    /// without touching the click handling.
    /// </summary>
    public readonly Label PromoteButtonText;
    /// <summary>
    /// Laid after the dialog in the same overlay, so it covers the card and not just a part of it.
    /// The two spinner methods below are its only users.
    /// </summary>
    private readonly LxTeamsWaitCover _wait = new();

    public LxTeamsMemberProfileDialog()
    {
        // Every label that takes data is created without text here, and nothing in the constructor
        // hides the optional parts. A caller therefore has to set the texts and the visibility of
        // the team block and the buttons before the card is seen, or a player without a team would
        // get an empty team section.
        Layout(
            Kit.Overlay(
                Kit.Dialog(
                    "Player",
                    out CloseButton,
                    Kit.Row(
                            Kit.View(new LxAvatarIcon(180), out PlayerIcon),
                            Kit.Column(
                                    Kit.Text(out PlayerNameText, TextStyle.Heading.Left),
                                    Kit.Text(out PlayerRoleText, TextStyle.Strong.Left),
                                    Kit.Row(
                                            Kit.Text(out PlayerLevelText, TextStyle.Caption),
                                            Kit.Row(
                                                    Kit.Icon(Art.Brilliance, 44),
                                                    Kit.Text(out PlayerBrillianceText, TextStyle.Caption)
                                                )
                                                .Spaced(4)
                                        )
                                        .Spaced(Theme.Gap)
                                        .Aligned(Anchor.Left),
                                    Kit.Row(
                                            Kit.Icon(LxLeagueTrophySpriteReference.GenericTrophy, 56)
                                                .AsIcon(out SoloLeagueTrophyImage),
                                            Kit.Text(out SoloLeagueText, TextStyle.Caption.Left)
                                        )
                                        .Spaced(Theme.SmallGap)
                                        .Aligned(Anchor.Left)
                                )
                                .Spaced(4)
                                .Growing()
                        )
                        .Spaced(Theme.Gap),
                    Kit.Row(
                            Kit.View(new LxTeamCrestIcon(120), out TeamCrestIcon),
                            Kit.Column(
                                    Kit.Text(out TeamNameStatsText, TextStyle.Strong.Left),
                                    Kit.Row(
                                            Kit.Text(out TotalTeamPointsText, TextStyle.Body),
                                            Kit.Row(
                                                    Kit.Icon(Art.Chest, 48),
                                                    Kit.Text(out TeamChestText, TextStyle.Body)
                                                )
                                                .Spaced(4)
                                        )
                                        .Spaced(Theme.Gap)
                                        .Aligned(Anchor.Left),
                                    Kit.Text(out JoinDateText, TextStyle.Caption.Left)
                                )
                                .Spaced(4)
                                .Growing(),
                            Kit.RoundButton(Glyph.Info, Tone.Blue, out TeamInfoButton, 104).Named("TeamInfoButton")
                        )
                        .Spaced(Theme.Gap)
                        .On(Skin.Inset)
                        .Padded(Theme.Gap)
                        .As(out TeamContentArea),
                    Kit.View(
                        new LxTextAnnouncementWidget(TextStyle.Strong with { Color = Tone.Green.Lip }),
                        out TextAnnouncementWidget
                    ),
                    Kit.Row(
                            Kit.Button("Promote", Tone.Green, out PromoteButton).As(out PromoteButtonText),
                            Kit.Button("Demote", Tone.Blue, out DemoteButton),
                            Kit.Button("Remove", Tone.Red, out KickButton),
                            Kit.Button("Invite", Tone.Green, out InviteButton)
                        )
                        .As(out BottomButtonArea),
                    Kit.Row(
                        Kit.Button("Report", Tone.Blue, out ReportButton),
                        Kit.Button("Edit", Tone.Blue, out EditButton)
                    )
                ),
                _wait.Node
            )
        );
        // Player and team names are free text. Literal keeps them from being read as markup, such
        // as the colour tags that other labels use, so a name containing angle brackets appears as
        // it was written.
        PlayerNameText.Literal = true;
        TeamNameStatsText.Literal = true;
    }

    /// <summary>
    /// The message appears inside the card, between the team block and the action buttons, so the
    /// card stays open while it plays.
    /// </summary>
    public void PlayAnnouncement(string text) => TextAnnouncementWidget.PlayAnnouncement(text);

    /// <summary>
    /// Returns the cover's own task, so a caller can await the cover before it starts a request and
    /// has to call HideWaitingSpinner once the request ends, whether it succeeded or failed.
    /// </summary>
    public Task ShowWaitingSpinner(string text) => _wait.Show(text);

    public Task HideWaitingSpinner() => _wait.Hide();

    public override void RegisterAllInteractables()
    {
        // The base call comes first and keeps the registrations that belong to the dialog itself;
        // without it only the buttons named below would be added.
        base.RegisterAllInteractables();
        RegisterInteractable(PromoteButton, DemoteButton, KickButton, ReportButton, TeamInfoButton, EditButton);
    }
}
