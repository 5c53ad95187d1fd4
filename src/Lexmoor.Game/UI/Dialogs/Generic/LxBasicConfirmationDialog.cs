/*
 * Lays out a question with its two buttons and exposes the labels, so that
 * LxStateBasicConfirmationDialog can write the texts on each opening; No becomes the CloseButton
 * and Yes the OkButton, which that state answers with false and true.
 */
namespace LexmoorSolitaire;

/// <summary>The panel of a yes-or-no question.</summary>
public sealed class LxBasicConfirmationDialog : LxUILayerableDialog
{
    public readonly Label TextHeader;
    public readonly Label TextMessage;
    public readonly Label TextConfirmation;
    public readonly Label TextCancel;

    public LxBasicConfirmationDialog() =>
        Layout(
            Kit.Dialog(
                    "",
                    Kit.Text(out TextMessage),
                    Kit.Row(
                        Kit.Button("No", Tone.Blue, out CloseButton).As(out TextCancel),
                        Kit.Button("Yes", Tone.Green, out OkButton).As(out TextConfirmation)
                    )
                )
                .As(out TextHeader)
        );
}
