/*
 * Builds the notice that the system blocks notifications, with the X as the inherited close
 * button. The caption about opening the settings is exposed so that the state can hide it where
 * they cannot be opened.
 */
namespace LexmoorSolitaire;

/// <summary>Explains that the system has notifications switched off.</summary>
public sealed class LxHomeEnableNotificationsNativeDialog : LxUILayerableDialog
{
    public readonly Node NativeSettingsText;

    public LxHomeEnableNotificationsNativeDialog() =>
        Layout(
            Kit.Dialog(
                "Notifications",
                out CloseButton,
                Kit.Hero(Art.Bell),
                Kit.Text("Notifications are switched off for this game in your system's settings."),
                Kit.Text("Press Okay to open them.", TextStyle.Caption).As(out NativeSettingsText),
                Kit.Button("Okay", Tone.Green, out OkButton)
            )
        );
}
