/*
 * Lays out the last warning before one save replaces the other; it holds no choice itself, and its
 * OK and close buttons are handled by the state that shows it.
 */
namespace LexmoorSolitaire;

/// <summary>Asks once more before a save is given up.</summary>
public sealed class LxHomePlayerSaveConfirmDialog : LxUILayerableDialog
{
    public LxHomePlayerSaveConfirmDialog() =>
        Layout(
            Kit.Dialog(
                "Are You Sure?",
                out CloseButton,
                Kit.Hero(Art.Warning),
                Kit.Text("You will continue with the save that you chose. The progress in the other one will be lost."),
                Kit.Button("Confirm", Tone.Green, out OkButton)
            )
        );
}
