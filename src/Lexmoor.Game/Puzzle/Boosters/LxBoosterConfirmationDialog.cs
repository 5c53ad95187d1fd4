/*
 * Offers two layouts for one dialog, chosen by constructor: a full dialog with a submit button,
 * and a wide strip for a booster that is confirmed on the board. Both fill the same price label,
 * coin icon and close button, so UpdateFromData serves either without knowing which was built. The
 * state that shows the dialog attaches the clicks and sets the price.
 */
namespace LexmoorSolitaire;

/// <summary>Says what a booster does and what it costs.</summary>
public class LxBoosterConfirmationDialog : LxUILayerableDialog
{
    /// <summary>Null for a booster that is confirmed by tapping a card.</summary>
    public readonly LxButton? SubmitButton;
    /// <summary>
    /// The caption of the submit button in the full dialog, but a plain heading beside the coin in
    /// the strip.
    /// </summary>
    public readonly Label SubmitButtonText;

    private readonly Node _coinsIcon;

    public LxBoosterConfirmationDialog(UILayerableId id, string title, Sprite icon, string description)
    {
        UILayerableId = id;
        Layout(
            Kit.Dialog(
                title,
                out CloseButton,
                Kit.Hero(icon),
                Kit.Text(description),
                Kit.Row(
                    Kit.Button(
                            Tone.Green,
                            ButtonSize.Normal,
                            out SubmitButton,
                            Kit.Icon(Art.Coin, 72).As(out _coinsIcon),
                            Kit.ButtonText("Use", Tone.Green).As(out SubmitButtonText)
                        )
                        .Named("UseBooster")
                )
            )
        );
    }

    /// <summary>A strip over the rack, which leaves the tableau in view.</summary>
    protected LxBoosterConfirmationDialog(UILayerableId id, Sprite icon, string title, string prompt)
    {
        // Icon before title is what tells this constructor from the public one. It leaves
        // SubmitButton null, so callers must check before attaching a click.
        UILayerableId = id;
        Layout(
            Kit.Dialog(
                    DialogStyle.Wide,
                    title,
                    out CloseButton,
                    Kit.Row(
                        Kit.Icon(icon, 180),
                        Kit.Column(
                                Kit.Text(prompt),
                                Kit.Row(
                                    Kit.Icon(Art.Coin, 72).As(out _coinsIcon),
                                    Kit.Text(out SubmitButtonText, TextStyle.Heading)
                                )
                            )
                            .Growing()
                    )
                )
                .At(Anchor.Center, 0, -620)
        );
    }

    public override UILayerableId UILayerableId { get; }

    /// <summary>
    /// Has to run before each showing, since the layout starts with the coin visible whatever the
    /// player owns.
    /// </summary>
    public void UpdateFromData(int freeTokens, string freeDisplayText, int cost)
    {
        // A token goes before coins: with 2 tokens and a cost of 150 the label reads the free text
        // and the coin is hidden; with 0 tokens it reads "150" beside the coin.
        SubmitButtonText.Text = freeTokens > 0 ? freeDisplayText : $"{cost}";
        _coinsIcon.SetActive(freeTokens < 1);
    }
}
