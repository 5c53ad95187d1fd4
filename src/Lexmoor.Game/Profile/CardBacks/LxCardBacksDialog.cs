namespace LexmoorSolitaire;

/// <summary>The card style on offer today: two cards wearing it, what it costs and whether it is worn.</summary>
public sealed class LxCardBacksDialog : LxUILayerableDialog
{
    private const float CardWidth = 200;

    public readonly Label TitleText;
    public readonly Label TopText;
    public readonly Label SubText;
    public readonly LxButton ConfirmButtonGreen;
    public readonly LxButton ConfirmButtonRed;
    public readonly LxButton HelpButton;
    public readonly Label ConfirmButtonGreen_Text;
    public readonly Label ConfirmButtonRed_Text;
    public readonly Image[] CardBackImages;
    public readonly Node CelebrationParticles;

    public LxCardBacksDialog()
    {
        Layout(
            Kit.Dialog(
                    "New Card Style!",
                    out var close,
                    Kit.Row(Card(out var left, -6), Card(out var right, 6))
                        .Spaced(Theme.Gap * 2)
                        .As(out CelebrationParticles),
                    Kit.Text(out TopText),
                    Kit.Text(out SubText, TextStyle.Caption),
                    Kit.Button(
                        Tone.Green,
                        ButtonSize.Normal,
                        out ConfirmButtonGreen,
                        Label(out ConfirmButtonGreen_Text, Tone.Green)
                    ),
                    Kit.Button(
                        Tone.Red,
                        ButtonSize.Normal,
                        out ConfirmButtonRed,
                        Label(out ConfirmButtonRed_Text, Tone.Red)
                    ),
                    Kit.TextButton("How does it work?", out HelpButton)
                )
                .Named("CardBacks")
        );
        TitleText = Node.GetInChildren<Label>()!;
        CardBackImages = [left, right];
        CloseButton = close;
    }

    private static Node Card(out Image image, float tilt) =>
        Kit.Picture(null, CardWidth, CardWidth * 180 / 136).AsIcon(out image).Rotated(tilt);

    private static Node Label(out Label label, Tone tone) => Kit.ButtonText("", tone).As(out label);
}
