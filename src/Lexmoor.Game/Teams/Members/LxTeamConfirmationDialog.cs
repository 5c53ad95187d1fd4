/*
 * Lays out the title, the question and the two buttons together with a wait cover, and leaves the
 * decisions to the state that drives it. That state fills the labels on start, handles the clicks,
 * and shows and hides the cover around its server calls.
 */
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Asks the player to confirm a change of the team, and waits while it is made.</summary>
public sealed class LxTeamConfirmationDialog : LxUILayerableDialog
{
    public readonly Label TitleText;
    public readonly Label MessageText;
    /// <summary>
    /// The confirm button's own label, kept so that a state can replace "Okay", as the leave
    /// question does with "Leave".
    /// </summary>
    public readonly Label ConfirmText;
    private readonly LxTeamsWaitCover _wait = new();

    public readonly LxButton CancelButton;

    public LxTeamConfirmationDialog() =>
        Layout(
            Kit.Overlay(
                Kit.Dialog(
                        "",
                        out CloseButton,
                        Kit.Text(out MessageText, TextStyle.Body),
                        Kit.Row(
                            Kit.Button("Cancel", Tone.Blue, out CancelButton),
                            Kit.Button("Okay", Tone.Green, out OkButton).Named("Confirm").As(out ConfirmText)
                        )
                    )
                    .As(out TitleText),
                _wait.Node
            )
        );

    public Task ShowWaitingSpinner(string text) => _wait.Show(text);

    public Task HideWaitingSpinner() => _wait.Hide();

    public override void RegisterAllInteractables()
    {
        base.RegisterAllInteractables();
        // The cancel button is declared in this class, so it is registered here in addition to
        // what the base registers.
        RegisterInteractable(CancelButton);
    }
}
