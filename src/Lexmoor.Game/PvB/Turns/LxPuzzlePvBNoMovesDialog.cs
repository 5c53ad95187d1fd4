/*
 * Builds the dialog for an empty draw pile and exposes its two buttons, which are assigned through
 * out parameters while the layout is put together; what a click does is left to whoever shows the
 * dialog.
 */
namespace LexmoorSolitaire;

/// <summary>Offers more draw cards, or passing the turn to the bot.</summary>
public sealed class LxPuzzlePvBNoMovesDialog : LxUILayerableDialog
{
    public readonly LxButton PayCoinsButton;
    public readonly LxButton PassButton;

    public LxPuzzlePvBNoMovesDialog() =>
        Layout(
            Kit.Dialog(
                "No Moves?",
                Kit.Hero(Art.Cards, 280),
                Kit.Text("Your draw pile is empty. Get more cards, or let your opponent play."),
                Kit.Button(Art.Coin, "More Cards", Tone.Green, out PayCoinsButton),
                Kit.Button("Pass", Tone.Blue, out PassButton)
            )
        );
}
