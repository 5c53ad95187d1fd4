/*
 * Lays out the trophy dialog in its constructor and fills CloseButton and OkButton, through which
 * the state that shows it hears the player's answer.
 */
namespace LexmoorSolitaire;

/// <summary>Congratulates a player who has won every level.</summary>
public sealed class LxEndOfContentDialog : LxUILayerableDialog
{
    public LxEndOfContentDialog() =>
        Layout(
            Kit.Dialog(
                new DialogStyle(Tone.Gold),
                "Congratulations!",
                out CloseButton,
                Kit.Hero(Art.Trophy, 300),
                Kit.Text("You have finished every level there is. Well played!"),
                Kit.Button("Okay", Tone.Green, out OkButton)
            )
        );
}
