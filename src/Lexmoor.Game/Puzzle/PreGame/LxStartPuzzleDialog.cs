/*
 * Lays out a picture above Cancel and Play. The header starts empty and no click is handled here,
 * so whoever opens the dialog sets HeaderText and wires both buttons.
 */
namespace LexmoorSolitaire;

/// <summary>A bare question whether to start a level.</summary>
public sealed class LxStartPuzzleDialog : LxUILayerableDialog
{
    public readonly LxButton PlayButton;
    public readonly LxButton CancelButton;
    public readonly Label HeaderText;

    public LxStartPuzzleDialog() =>
        Layout(
            Kit.Dialog(
                    "",
                    Kit.Hero(Art.Cards),
                    Kit.Row(
                        Kit.Button("Cancel", Tone.Blue, out CancelButton),
                        Kit.Button("Play", Tone.Green, out PlayButton)
                    )
                )
                .As(out HeaderText)
        );
}
