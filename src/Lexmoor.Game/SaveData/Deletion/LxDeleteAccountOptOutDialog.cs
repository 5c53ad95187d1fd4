/*
 * Lays out the opening dialog of account deletion, whose Continue button deletes nothing yet: as
 * the OkButton it makes LxStateDeleteAccountOptOutDialog push the request for a final answer.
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
