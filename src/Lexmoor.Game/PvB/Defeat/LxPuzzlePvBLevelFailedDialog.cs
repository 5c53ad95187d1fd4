/*
 * The constructor builds the whole dialog, with an offer column and a column for no offer, and the
 * opener then fills in price and card count through the two setters. The buttons, the anchor for
 * the previewed tableau and its two animations are public so that the opener can drive them.
 */
namespace LexmoorSolitaire;

/// <summary>Offers more tiles after a defeat, below a preview of them.</summary>
public sealed class LxPuzzlePvBLevelFailedDialog : LxUILayerableDialog
{
    /// <summary>
    /// No handler is attached here, so the code that opens the dialog has to listen to these
    /// buttons.
    /// </summary>
    public readonly LxButton PayCoinsButton;
    public readonly LxButton RewardVideoButton;
    public readonly LxButton ExitButton;

    /// <summary>Holds the tableau above the darkening; it is outside the container, so it does not fade with the dialog.</summary>
    public readonly Node TableauAnchor = Kit.Overlay();
    /// <summary>
    /// The dialog's own fade does not reach the anchor, so the previewed cards need these two
    /// animations to come and go.
    /// </summary>
    public readonly TimedController TableauIN;
    public readonly TimedController TableauOUT;

    private readonly Label _title;
    private readonly Label _coinsLabel;
    private readonly Label _plusCardsLabel;
    /// <summary>
    /// The two columns replace each other, while the exit button sits outside both and therefore
    /// stays in either case.
    /// </summary>
    private readonly Node _offer;
    private readonly Node _noOffer;

    public LxPuzzlePvBLevelFailedDialog()
    {
        Layout(
            Kit.Dialog(
                    "Keep Playing?",
                    Kit.Column(
                            Kit.Panel(Kit.Text(out _plusCardsLabel, TextStyle.LightStrong with { Size = 46 })),
                            Kit.Row(
                                Kit.Button(Art.Video, "Free", Tone.Blue, out RewardVideoButton),
                                Kit.Button(Art.Coin, "", Tone.Green, out PayCoinsButton)
                                    .As(out _coinsLabel)
                                    .Named("MoreTiles")
                            )
                        )
                        .As(out _offer),
                    Kit.Column(Kit.Hero(Art.HeartBroken, 220), Kit.Text("Your opponent scored more this time."))
                        .Hidden()
                        .As(out _noOffer),
                    Kit.Button("Exit", Tone.Red, out ExitButton, ButtonSize.Small)
                )
                .As(out _title)
                .At(Anchor.Bottom, y: 410)
        );
        // Moved behind its siblings so that the dialog's content is drawn over the cards.
        Node.AddChild(TableauAnchor).MoveToBack();
        TableauIN = Motion.PopIn(TableauAnchor).On(Node);
        TableauOUT = Motion.PopOut(TableauAnchor).On(Node);
    }

    public void SetCoinsCost(int coins) => _coinsLabel.Text = $"{coins}";

    /// <summary>With no cards there is no offer, and only the way out remains.</summary>
    public void SetPlusCardsNumber(int cardsCount)
    {
        // At 0 this text is still set, but it is out of sight with the offer. The count must not
        // be negative, or both columns would be hidden.
        _plusCardsLabel.Text = $"<color=#FFE700> +{cardsCount} Cards </color>to the Board";
        _title.Text = cardsCount > 0 ? "Keep Playing?" : "Not This Time";
        _offer.SetActive(cardsCount > 0);
        _noOffer.SetActive(cardsCount == 0);
    }
}
