namespace LexmoorSolitaire;

/// <summary>Tells the player why they may not play; its close button tries again, and its other one asks for help.</summary>
public sealed class LxAgeVerificationDialog : LxUILayerableDialog
{
    private const string Message =
        "Your state requires age verification, and the detected age range isn't eligible.\n\nAge Range Detected:\n[Under 18] or [Unknown]\n\nIf this seems off, check your device's age-verification or parental-control settings.";

    public LxAgeVerificationDialog() =>
        Layout(
            Kit.Dialog(
                "Age Restriction",
                Kit.Text(Message),
                Kit.Row(
                    Kit.Button("Help", Tone.Blue, out OkButton),
                    Kit.Button("Try Again", Tone.Green, out CloseButton)
                )
            )
        );
}
