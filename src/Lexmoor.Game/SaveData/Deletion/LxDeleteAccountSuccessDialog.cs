/*
 * Lays out the farewell after a deletion with Okay as its one button, which
 * LxStateDeleteAccountSuccessDialog answers by quitting the game without saving.
 */
namespace LexmoorSolitaire;

/// <summary>Says that the account is gone.</summary>
public sealed class LxDeleteAccountSuccessDialog : LxUILayerableDialog
{
    public LxDeleteAccountSuccessDialog() =>
        Layout(
            Kit.Dialog(
                "Account Deleted",
                Kit.Hero(Art.SleepingOwl),
                Kit.Text(
                    "Your account and its data have been deleted. Thank you for playing! The game will close now."
                ),
                Kit.Button("Okay", Tone.Green, out OkButton)
            )
        );
}
