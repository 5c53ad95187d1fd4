/*
 * Lays out the offer to unlock the card saver and builds its purchase animation. It decides
 * nothing itself: LxStatePuzzleCardSaverConfirmDialog fills in the pip and the price, hides the
 * close button during a tutorial and handles the buttons.
 */
namespace LexmoorSolitaire;

/// <summary>Offers to unlock the card saver for coins.</summary>
public sealed class LxCardSaverConfirmDialog : LxUILayerableDialog
{
    public readonly TimedController PurchaseAnimation;
    public readonly Label PurchaseText;
    public readonly Node PipParent;
    public readonly Label PipText;

    public LxCardSaverConfirmDialog()
    {
        Layout(
            Kit.Dialog(
                "Card Saver",
                out CloseButton,
                Kit.Hero(Art.CardSaver)
                    .Wearing(Kit.Badge().Scaled(1.4f).As(out PipText).As(out PipParent), Anchor.TopRight, -50, -40)
                    .As(out Node hero),
                Kit.Text("Set a card aside and play it later, whenever it suits your word."),
                Kit.Button(
                    Tone.Green,
                    ButtonSize.Normal,
                    out OkButton,
                    Kit.ButtonText("Unlock", Tone.Green),
                    Kit.Icon(Art.Coin, 68),
                    Kit.ButtonText("", Tone.Green).As(out PurchaseText)
                )
            )
        );
        // Has to follow Layout, which assigns hero. The state awaits this animation before it
        // spends the coins.
        PurchaseAnimation = Motion.Pulse(hero).With(Motion.Sparkle(hero));
    }
}
