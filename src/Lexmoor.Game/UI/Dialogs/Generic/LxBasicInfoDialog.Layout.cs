namespace LexmoorSolitaire;

public sealed partial class LxBasicInfoDialog
{
    public LxBasicInfoDialog()
    {
        Layout(
            Kit.Dialog(
                    "",
                    out QuitButton,
                    Kit.Picture(null, 440, 330).As(out _picture),
                    Kit.Text(out _bodyText),
                    Kit.Button("Okay", Tone.Green, out ConfirmButton).As(out _buttonText)
                )
                .As(out _headerText)
        );
        _banner = _headerText.Node.GetInParents<Image>()!;
        (CloseButton, OkButton) = (QuitButton, ConfirmButton);
    }
}
