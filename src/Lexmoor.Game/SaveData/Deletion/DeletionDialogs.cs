/*
 * Builds the four dialogs of the account deletion flow, which hold only layout and buttons; the
 * state paired with each dialog decides what a press does. The flow runs from the opt-out to the
 * request and then to the deletion itself, which ends in either the success or the error dialog.
 * Each constructor passes its content to Layout, and the Kit calls fill the button fields through
 * out arguments.
 */
namespace LexmoorSolitaire;

/// <summary>Explains what deleting the account means.</summary>
public sealed class LxDeleteAccountOptOutDialog : LxUILayerableDialog
{
    public LxDeleteAccountOptOutDialog() =>
        Layout(
            Kit.Dialog(
                "Delete Account",
                out CloseButton,
                Kit.Hero(Art.Profile),
                Kit.Text(
                    "You can have your account deleted, with everything that we keep about you: your levels, coins, boosters and backups."
                ),
                Kit.Button("Continue", Tone.Red, out OkButton)
            )
        );
}

/// <summary>Asks for the final word on deleting the account.</summary>
public sealed class LxDeleteAccountRequestDialog : LxUILayerableDialog
{
    /// <summary>
    /// LxStateDeleteAccountRequestDialog binds this button to OnCancelInternal when it starts. As a
    /// readonly field it can be passed as an out argument only during construction.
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

/// <summary>Says that the account is gone.</summary>
public sealed class LxDeleteAccountSuccessDialog : LxUILayerableDialog
{
    /// <summary>
    /// No close button is laid out, since there is nothing to go back to:
    /// LxStateDeleteAccountSuccessDialog answers any button by quitting without saving.
    /// </summary>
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

/// <summary>Says that the account could not be deleted.</summary>
public sealed class LxDeleteAccountErrorDialog : LxUILayerableDialog
{
    /// <summary>
    /// Shown for every exception but the one for an account already forgotten, so a timeout ends
    /// here too.
    /// </summary>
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
