/*
 * Builds a dialog of three advice pages with a button on either side for paging. It holds no
 * paging logic: the buttons and pages are public so that its user can switch them.
 */
namespace LexmoorSolitaire;

/// <summary>Pages of advice on play.</summary>
public sealed class LxTipsDialog : LxUILayerableDialog
{
    public readonly LxButton PrevTip;
    public readonly LxButton NextTip;

    /// <summary>
    /// Only the first page starts visible, so whoever turns the pages must hide one and show
    /// another.
    /// </summary>
    public readonly Node[] Tips =
    [
        Tip(Art.Letters, "Longer words score far more. Look for endings such as -ING and -ED."),
        Tip(Art.Cards, "Use the cards that cover others first, to open up the board.").Hidden(),
        Tip(Art.Star, "Every card left in the draw pile adds to your score.").Hidden(),
    ];

    public LxTipsDialog() =>
        Layout(
            Kit.Dialog(
                "Tips",
                out CloseButton,
                Kit.Column(Tips),
                Kit.Row(
                    Kit.RoundButton(Glyph.Left, Tone.Blue, out PrevTip),
                    Kit.RoundButton(Glyph.Right, Tone.Blue, out NextTip)
                )
            )
        );

    private static Node Tip(Sprite picture, string text) => Kit.Column(Kit.Hero(picture), Kit.Text(text));
}
