/*
 * Lays out a coin offer, a second offer that starts hidden and the end-game button, under one
 * group that gates their clicks. The deck panel shows all this when no draw cards are left and the
 * draw pile feature is enabled, and refreshes the price in a separate call. Going from hidden to
 * shown closes the group, and the end of the pop-in opens it again.
 */
namespace LexmoorSolitaire;

/// <summary>What the empty draw pile offers: more cards, or an end to the game.</summary>
public sealed class LxDrawMoreCardsPanel : VtPanel
{
    public readonly LxButton BuyMoreCardsButton;
    public readonly LxButton BuyMoreCardsRvButton;
    public readonly LxButton EndGameButton;
    public readonly Node GetMoreCardsRoot;
    public readonly Node GetMoreCardsRvRoot;

    private readonly Label _cost;

    // Keeps the offers from taking a click until they have popped in: a player tapping through the pile's last cards
    // aims at where the paid button appears, and should never buy by accident.
    private readonly Group _settling;

    public LxDrawMoreCardsPanel()
    {
        // Neither offer is given a position, so the second starts hidden to keep it from lying
        // over the first.
        var offers = Kit.Overlay(
            Offer(
                    out BuyMoreCardsButton,
                    Kit.Icon(Art.Coin, 36),
                    Kit.Text(out _cost, TextStyle.Outlined(34, Tone.Blue))
                )
                .Named("BuyMoreCards")
                .As(out GetMoreCardsRoot),
            Offer(out BuyMoreCardsRvButton, Kit.Text("Cards", TextStyle.Outlined(32, Tone.Blue)))
                .Hidden()
                .As(out GetMoreCardsRvRoot),
            Kit.SquareButton(Glyph.Exit, Tone.Red, out EndGameButton, 112)
                .Wearing(Kit.Text("End game", TextStyle.Outlined(28)).Sized(160, 40), Anchor.Bottom, y: -14)
                .At(Anchor.Center, -186, 12)
        );
        // Sits on the node that holds the three buttons and is separate from their own
        // Interactable flags, which the deck panel sets one by one.
        _settling = offers.GetOrAdd<Group>();
        Kit.Layout(this, Kit.Box(LxGameTilePanel.CardWidth, LxGameTilePanel.CardHeight, offers).Hidden());
        Motion
            .PopIn(offers)
            .After(Motion.Quick)
            .Then(Motion.Set(() => _settling.Interactable = true))
            .On(Node)
            .AutoPlay();
    }

    public bool IsShowing => Node.ActiveSelf;

    public void UpdateFromModel(LxDeckModel deck) => _cost.Text = Board.Number(deck.GetMoreCardsCost);

    public void SetShowing(bool visible, bool endGameVisible)
    {
        // Tested before SetActive, while ActiveSelf still tells the old state. Refreshes also come
        // while the panel is showing; closing the group then would leave the buttons dead, with no
        // new pop-in to open it.
        if (visible && !Node.ActiveSelf)
            _settling.Interactable = false;
        Node.SetActive(visible);
        EndGameButton.SetActiveObj(endGameVisible);
    }

    public override void RegisterAllInteractables() => RegisterInteractable(BuyMoreCardsButton, EndGameButton);

    /// <summary>
    /// The amount is written once, at construction, unlike the price, whose label UpdateFromModel
    /// rewrites.
    /// </summary>
    private static Node Offer(out LxButton button, params IEnumerable<Node> price) =>
        Kit.SquareButton(null, Tone.Blue, out button, 176)
            .Containing(
                Kit.Row(
                        Kit.Text($"+{LxDeckModel.GetMoreCardsAmount}", TextStyle.Outlined(46, Tone.Blue)),
                        Kit.Icon(Art.Cards, 54)
                    )
                    .Spaced(4)
                    .At(Anchor.Center, y: 38),
                Kit.Row(price).Spaced(4).At(Anchor.Center, y: -24)
            );
}
