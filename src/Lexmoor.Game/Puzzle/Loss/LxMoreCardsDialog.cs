/*
 * Builds the view that offers extra draw cards and exposes its buttons; it holds no payment logic.
 * The constructor fills the public fields through the out arguments, and LxStateMoreCardsDialog
 * then wires the clicks, writes the price and decides whether the video offer shows.
 */
namespace LexmoorSolitaire;

/// <summary>Offers more draw cards for coins or for a video.</summary>
public sealed class LxMoreCardsDialog : LxUILayerableDialog
{
    public readonly LxButton QuitButton;
    /// <summary>
    /// Wraps the word "or" together with the video button, so hiding this one node leaves no stray
    /// "or" below the coin button.
    /// </summary>
    public readonly Node RVContent;
    public readonly LxButton BuyWithCoinsButton;
    public readonly LxButton ViewRvButton;
    public readonly Label BuyCardsCost;

    public LxMoreCardsDialog() =>
        Layout(
            Kit.Dialog(
                "More Cards?",
                out QuitButton,
                Kit.Hero(Art.Cards, 300)
                    .Wearing(
                        Kit.Text($"+{LxDeckModel.GetMoreCardsAmount}", TextStyle.Outlined(96)),
                        Anchor.BottomRight,
                        -70,
                        60
                    ),
                Kit.Text($"Add {LxDeckModel.GetMoreCardsAmount} cards to the draw pile and keep playing!"),
                Kit.Button(Art.Coin, "", Tone.Green, out BuyWithCoinsButton).As(out BuyCardsCost).Named("BuyWithCoins"),
                Kit.Column(
                        Kit.Text("or", TextStyle.Caption),
                        Kit.Button(Art.Video, "Free", Tone.Blue, out ViewRvButton)
                    )
                    .As(out RVContent)
            )
        );
}
