/*
 * Lays out the final confirmation, where OkButton is the destructive choice that makes
 * LxStateDeleteAccountRequestDialog start the deletion.
 */
namespace LexmoorSolitaire;

/// <summary>Asks for the final word on deleting the account.</summary>
public sealed class LxDeleteAccountRequestDialog : LxUILayerableDialog
{
    /// <summary>
    /// Bound separately by that state when it starts; being readonly, it must be filled during
    /// construction.
    /// </summary>
    public readonly LxButton CancelButton;

    public LxDeleteAccountRequestDialog() =>
        Layout(
            Kit.Dialog(
                "Are You Sure?",
                out CloseButton,
                Kit.Hero(Art.Warning),
                Kit.Text(
                    "All of your progress will be deleted, on this device and on the server. This cannot be undone."
                ),
                Kit.Button("Keep My Account", Tone.Green, out CancelButton),
                Kit.Button(Glyph.Trash, "Delete Forever", Tone.Red, out OkButton)
            )
        );
}
