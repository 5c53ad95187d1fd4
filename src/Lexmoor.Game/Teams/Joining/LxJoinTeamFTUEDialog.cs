/*
 * Builds the prompt that offers one suggested team, with buttons to join it, look for another or
 * create one. The constructor lays out the tree and exposes the controls; it loads no team and
 * binds no clicks, so the code that shows the dialog has to do both. Two waiting signs cover
 * different areas: TeamLoadingSpinner lies over the suggestion alone, and the cover behind
 * ShowWaitingSpinner shares the overlay with the whole dialog.
 */
using System.Globalization;
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>The first-time prompt at home: a team that suits the player, and the ways to find or make one.</summary>
public sealed class LxJoinTeamFTUEDialog : LxUILayerableDialog
{
    public readonly LxTeamCrestIcon TeamAvatarIcon;
    public readonly LxTeamLeaguesCrestIcon TeamLeaguesCrestIcon;
    public readonly Label TeamNameText;
    public readonly Label TeamMottoText;
    public readonly Label TeamLevelText;
    /// <summary>
    /// Hidden at the start; the code that loads the suggestion has to switch it on and off.
    /// </summary>
    public readonly Node TeamLoadingSpinner;
    public readonly LxButton FindTeamButton;
    public readonly LxButton CreateTeamButton;
    private readonly LxTeamsWaitCover _wait = new();

    /// <summary>
    /// Join is the inherited OkButton, so it has no field here. The suggestion has a fixed height
    /// of 440, so its space stays the same while the team loads and whatever the length of the
    /// motto.
    /// </summary>
    public LxJoinTeamFTUEDialog()
    {
        Layout(
            Kit.Overlay(
                Kit.Dialog(
                    "Teams are Open!",
                    out CloseButton,
                    Kit.Text(
                        "Play together! Join a team to chat, share a daily chest and climb the team tournaments.",
                        TextStyle.Body
                    ),
                    Kit.Overlay(
                            Kit.Column(
                                    Kit.View(new LxTeamCrestIcon(200), out TeamAvatarIcon)
                                        .Wearing(
                                            Kit.View(new LxTeamLeaguesCrestIcon(88), out TeamLeaguesCrestIcon),
                                            Anchor.BottomRight,
                                            8,
                                            8
                                        ),
                                    Kit.Text(out TeamNameText, TextStyle.Heading),
                                    Kit.Text(out TeamMottoText, TextStyle.Body),
                                    Kit.Row(
                                            Kit.Text("Level", TextStyle.Caption),
                                            Kit.Text(out TeamLevelText, TextStyle.Caption)
                                        )
                                        .Spaced(8)
                                )
                                .Spaced(4),
                            Kit.Spinner(120).At(Anchor.Center).As(out TeamLoadingSpinner).Hidden()
                        )
                        .Sized(height: 440),
                    Kit.Button("Join", Tone.Green, out OkButton),
                    Kit.Row(
                        Kit.Button("Find a Team", Tone.Blue, out FindTeamButton, ButtonSize.Small),
                        Kit.Button("Create", Tone.Blue, out CreateTeamButton, ButtonSize.Small)
                    )
                ),
                _wait.Node
            )
        );
        // These two labels show text that players typed, unlike the fixed wording around them, so
        // they are marked Literal.
        TeamNameText.Literal = true;
        TeamMottoText.Literal = true;
    }

    public Task ShowWaitingSpinner(string text) => _wait.Show(text);

    public Task HideWaitingSpinner() => _wait.Hide();

    public override void RegisterAllInteractables()
    {
        // OkButton and CloseButton come from the base class and are not in the list below, which
        // adds only the two buttons declared here.
        base.RegisterAllInteractables();
        RegisterInteractable(FindTeamButton, CreateTeamButton);
    }
}
