/*
 * Builds the node tree of the hearts refill dialog and stores the parts that change later in the
 * fields of the other half of the class. Prices and the timer start as empty text, so ShowHearts
 * and ShowOffers must run before the dialog makes sense to a player.
 */
namespace LexmoorSolitaire;

public sealed partial class LxHeartsRefillDialog
{
    /// <summary>
    /// The fields are readonly, so the out arguments that fill them compile only inside this
    /// constructor.
    /// </summary>
    public LxHeartsRefillDialog()
    {
        var heart = Kit.Hero(Art.Heart, 300)
            .Containing(Kit.Text(out HeartsAmountText, TextStyle.Outlined(124, Tone.Red)).At(Anchor.Center, y: 8));
        // FullPanel and the confirm button start hidden; ShowHearts reveals both once hearts are
        // full.
        Layout(
            Kit.Dialog(
                    "More Hearts",
                    out QuitButton,
                    heart,
                    Kit.Row(Kit.Text("Next heart in", TextStyle.Strong), Kit.Pill("", Art.Clock, 76).As(out TimerText))
                        .As(out RefillingPanel),
                    Kit.Text("Your hearts are full!", TextStyle.Heading).As(out FullPanel).Hidden(),
                    Kit.ListRow(
                            Art.Heart,
                            "One heart",
                            Kit.Button(Art.Coin, "", Tone.Blue, out BuyOneButton, ButtonSize.Small)
                                .As(out BuyOneButtonText)
                                .Named("BuyOne")
                        )
                        .As(out BuyOneButtonContainer),
                    Kit.Button(
                        Tone.Green,
                        ButtonSize.Normal,
                        out RefillButton,
                        Kit.ButtonText("", Tone.Green).As(out RefillButtonText),
                        Kit.Icon(Art.Coin)
                    ),
                    Kit.Button("Got it!", Tone.Green, out ConfirmButton).Hidden()
                )
                .As(out _title)
        );
        (CloseButton, OkButton) = (QuitButton, ConfirmButton);
    }
}
