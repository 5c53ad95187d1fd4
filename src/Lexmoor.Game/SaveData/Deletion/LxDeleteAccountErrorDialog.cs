/*
 * Lays out the notice of a failed deletion; a press does not retry by itself, as
 * LxStateDeleteAccountErrorDialog closes the stack back to the request.
 */
namespace LexmoorSolitaire;

/// <summary>Says that the account could not be deleted.</summary>
public sealed class LxDeleteAccountErrorDialog : LxUILayerableDialog
{
    public LxDeleteAccountErrorDialog() =>
        Layout(
            Kit.Dialog(
                "Deletion Failed",
                out CloseButton,
                Kit.Hero(Art.NoWifi),
                Kit.Text("Your account could not be deleted. Please check your connection and try again."),
                Kit.Button("Okay", Tone.Green, out OkButton)
            )
        );
}
