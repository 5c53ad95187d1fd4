/*
 * Builds the notice shown when LxStateWaitForAssetLoading runs out of time. Its close and "Okay"
 * buttons have the same effect, as LxStateAssetLoadingFailedDialog closes on any button type.
 */
namespace LexmoorSolitaire;

/// <summary>The panel that says content is still downloading.</summary>
public sealed class LxAssetLoadingFailedDialog : LxUILayerableDialog
{
    public LxAssetLoadingFailedDialog() =>
        Layout(
            Kit.Dialog(
                "Downloading content",
                out CloseButton,
                new Owl(280).Node,
                Kit.Text(
                    "Assets needed to load this feature are still downloading.<br>If this issue persists, please check connection."
                ),
                Kit.Button("Okay", Tone.Green, out OkButton)
            )
        );
}
