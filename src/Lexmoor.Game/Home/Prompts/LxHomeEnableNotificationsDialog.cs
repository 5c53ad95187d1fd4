/*
 * Builds the offer of reminders, with its Ok and Close buttons in inherited fields; the X has a
 * field of its own, so that the state can give it a separate handler.
 */
namespace LexmoorSolitaire;

/// <summary>The offer of reminders.</summary>
public sealed class LxHomeEnableNotificationsDialog : LxUILayerableDialog
{
    public readonly LxButton XButton;

    public LxHomeEnableNotificationsDialog() =>
        Layout(
            Kit.Dialog(
                "Stay in Touch",
                out XButton,
                Kit.Hero(Art.Bell),
                Kit.Text("Shall I hoot when your hearts are full again, or when a gift is waiting?"),
                Kit.Button("Yes, Please", Tone.Green, out OkButton),
                Kit.TextButton("Not now", out CloseButton)
            )
        );
}
