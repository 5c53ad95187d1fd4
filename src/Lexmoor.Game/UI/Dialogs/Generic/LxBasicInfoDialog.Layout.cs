/*
 * Builds the information panel's tree and captures the labels, picture and buttons that SetDialog
 * and DisplayBody fill later.
 */
namespace LexmoorSolitaire;

public sealed partial class LxBasicInfoDialog
{
    public LxBasicInfoDialog()
    {
        // The sprite starts null and DisplayBody supplies it; the two buttons also become
        // CloseButton and OkButton, which LxStateDialogBase binds.
        Layout(
            Kit.Dialog(
                    "",
                    out QuitButton,
                    Kit.Picture(null, 440, 330).As(out _picture),
                    Kit.Panel(Kit.Text(out _bodyText, TextStyle.LightBody)),
                    Kit.Button("Okay", Tone.Green, out ConfirmButton).As(out _buttonText)
                )
                .As(out _headerText)
        );
        (CloseButton, OkButton) = (QuitButton, ConfirmButton);
    }
}
