/*
 * Builds the panel of the update that can be put off; LxStateRecommendedUpdateDialog decides on
 * start which of its two buttons show and handles their clicks.
 */
namespace LexmoorSolitaire;

/// <summary>The panel that announces a new version.</summary>
public sealed class LxForcedUpdateDialog : LxUILayerableDialog
{
    public LxForcedUpdateDialog() =>
        Layout(
            Kit.Dialog(
                "New Update!",
                out CloseButton,
                new Owl(320).Node,
                Kit.Text("There is a new update available!"),
                Kit.Button("Update", Tone.Green, out OkButton)
            )
        );
}
